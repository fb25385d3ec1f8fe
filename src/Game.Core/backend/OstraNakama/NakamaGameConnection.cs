using Nakama;

namespace OstraNakama;

/// <summary>The player's connection: the client, the current session and the account read with it.</summary>
public sealed class NakamaGameConnection
{
    public bool UseDisplayNameForUI { get; init; }

    public IClient? Client { get; private set; }

    public ISession? Session { get; set; }

    public IApiAccount? Account { get; set; }

    /// <summary>The real-time socket kept by the last successful connection attempt.</summary>
    public ISocket? Socket { get; private set; }

    public void Init(IClient client, ISocket? socket, IApiAccount? account, ISession session)
    {
        Client = client;
        Socket = socket;
        Account = account;
        Session = session;
    }

    public void SetClient(IClient client) => Client = client;

    /// <summary>Makes a call with the client off the frame loop, so that the client's own awaits (decoding the reply among them)
    /// run on the thread pool; the caller's await comes back to the frame loop, and headless hosts wait for the call.</summary>
    public static Task<T> OffFrame<T>(Func<Task<T>> call) => Engine.Threading.TaskExtensions.TrackedOffMainThread(call);

    public void Logout()
    {
        Account = null;
        Session = null;
    }
}
