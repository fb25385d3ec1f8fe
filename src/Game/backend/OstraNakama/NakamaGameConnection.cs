using Nakama;

namespace OstraNakama;

/// <summary>The player's connection: the client, the current session and the account read with it.</summary>
public sealed class NakamaGameConnection
{
    public bool UseDisplayNameForUI { get; init; }

    public IClient? Client { get; private set; }

    public ISession? Session { get; set; }

    public IApiAccount? Account { get; set; }

    public void Init(IClient client, IApiAccount? account, ISession session)
    {
        Client = client;
        Account = account;
        Session = session;
    }

    public void SetClient(IClient client) => Client = client;

    public void Logout()
    {
        Account = null;
        Session = null;
    }
}
