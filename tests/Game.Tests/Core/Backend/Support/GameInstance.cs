using Common;
using Engine.Hosting;
using Game.Backend;
using Game.Tests.Core.Support;
using OstraNakama;
using Platform.Credentials;

namespace Game.Tests.Core.Backend.Support;

/// <summary>One run of the game, headless, with the game-server object of the title scene, talking to a local server.</summary>
public sealed class GameInstance : IDisposable
{
    public const float FrameSeconds = 0.25f;

    /// <summary>How long of wall time an operation against the local server may take on a loaded machine.</summary>
    public static readonly TimeSpan WallTimeout = HeadlessHost.HangBound;

    public GameInstance(string dataFolder, int port, bool withKeyReference = true, Nakama.IHttpAdapter? adapter = null, bool withCloudSave = false,
        bool withLeaderboards = false, bool withHiro = false, float frameSeconds = FrameSeconds, DateTime? startUtc = null)
    {
        Host = new HeadlessHost(delta: frameSeconds, dataFolder: dataFolder, startUtc: startUtc ?? DateTime.UtcNow);
        Progression = new GameObject("Progression").AddComponent<TestProgressionHandler>();
        Logger = new GameObject("NakamaLogger").AddComponent<RecordingNakamaLogger>();
        Popups = new StubPopups();
        Runtime.Singletons.Register<IPopupQueue>(Popups);
        Runtime.Singletons.Register<IMainMenuIdleState>(Popups);
        Runtime.Singletons.Register<ISignInStatusDialogs>(Popups);
        var serverObject = new GameObject("GameServer");
        if (withKeyReference)
        {
            KeyReference = serverObject.AddComponent<QVDNakamaKeyReference>();
            KeyReference.PortNumber = port;
            KeyReference.ServerKey = "defaultkey";
        }
        Authenticator = serverObject.AddComponent<QVDNakamaAuthenticator>();
        if (withCloudSave)
            DataManager = serverObject.AddComponent<QVDNakamaDataManager>();
        if (withLeaderboards)
            Leaderboards = serverObject.AddComponent<QVDNakamaLeaderboardManager>();
        if (withHiro)
            new GameObject("Hiro").AddComponent<HiroManager>();
        Handler = adapter is null ? serverObject.AddComponent<NakamaHandler>() : serverObject.AddComponent<AdapterNakamaHandler>();
        if (Handler is AdapterNakamaHandler withAdapter)
            withAdapter.Adapter = adapter;
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public TestProgressionHandler Progression { get; }

    public RecordingNakamaLogger Logger { get; }

    public StubPopups Popups { get; }

    public QVDNakamaKeyReference? KeyReference { get; }

    public QVDNakamaAuthenticator Authenticator { get; }

    public NakamaHandler Handler { get; }

    /// <summary>The cloud IO service, when the instance was made with the cloud save.</summary>
    public QVDNakamaDataManager? DataManager { get; }

    /// <summary>The leaderboard service, when the instance was made with it.</summary>
    public QVDNakamaLeaderboardManager? Leaderboards { get; }

    public NakamaDataManager Cloud => DataManager ?? throw new InvalidOperationException("made without the cloud save");

    public ICredentialStore Credentials => ProtectedStorage.For(Runtime);

    public double Time => Runtime.Time.Time;

    /// <summary>Starts an operation on the main thread, so its continuations come back to the frame loop.</summary>
    public Task Begin(Func<Task> operation)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.MainThread);
        try
        {
            return operation();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Starts the operation and steps frames until it ends, within <paramref name="maxFrames"/> of engine time when given,
    /// else within <see cref="WallTimeout"/>; its failure fails the test.</summary>
    public void Run(Func<Task> operation, int? maxFrames = null)
    {
        var task = Begin(operation);
        if (maxFrames is { } frames)
            RunUntil(() => task.IsCompleted, frames, "the operation did not end");
        else
            Host.RunUntil(() => task.IsCompleted, WallTimeout, "the operation did not end");
        task.GetAwaiter().GetResult();
    }

    public T Run<T>(Func<Task<T>> operation, int? maxFrames = null)
    {
        Task<T>? started = null;
        Run((Func<Task>)(() => started = operation()), maxFrames);
        return started!.Result;
    }

    /// <summary>Steps frames until the condition holds; each frame waits for the game-server answers it awaits.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string because)
    {
        for (var frame = 0; frame < maxFrames && !condition(); frame++)
            Host.Step();
        Assert.True(condition(), $"after {maxFrames} frames: {because}");
    }

    public void Dispose() => Host.Dispose();
}
