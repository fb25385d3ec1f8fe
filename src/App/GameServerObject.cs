using Engine;
using Game.Backend;
using OstraNakama;
using Platform.SignIn;

namespace App;

/// <summary>Builds the game-server object of the title scene, which lives until the process ends, and registers the sign-in stand-ins.</summary>
public static class GameServerObject
{
    public static GameObject Build(Runtime runtime, GameServerConnection connection)
    {
        if (connection.OfflineNotice is { } offline)
            Common.SaveFailure.Tell(offline.Title, offline.Text);
        var signer = new LocalIdentitySigner(connection.IdentityKey);
        runtime.Singletons.Register(new FacebookSignIn(signer, () => runtime.Clock.UtcNow));
        runtime.Singletons.Register(new AppleSignIn(signer, () => runtime.Clock.UtcNow));
        var logger = new GameObject(runtime, "NakamaLogger");
        logger.AddComponent<NakamaLogger>();
        runtime.DontDestroyOnLoad(logger);
        var gameServer = new GameObject(runtime, "GameServer");
        runtime.DontDestroyOnLoad(gameServer);
        var key = gameServer.AddComponent<QVDNakamaKeyReference>();
        key.Scheme = connection.Address.Scheme;
        key.ServerIp = connection.Address.Host;
        key.PortNumber = connection.Address.Port;
        key.ServerKey = connection.ServerKey;
        gameServer.AddComponent<QVDNakamaAuthenticator>();
        gameServer.AddComponent<QVDNakamaDataManager>();
        gameServer.AddComponent<QVDNakamaLeaderboardManager>();
        var hiro = new GameObject(runtime, "Hiro");
        hiro.AddComponent<HiroManager>();
        runtime.DontDestroyOnLoad(hiro);
        gameServer.AddComponent<NakamaHandler>();
        if (connection.EmbeddedFolder is { } folder)
            gameServer.AddComponent<ProgressPushAfterReset>(p => p.NotePath = Path.Combine(folder, ProgressPushAfterReset.NoteFileName));
        gameServer.AddComponent<GameServerStatusWatch>();
        return gameServer;
    }
}
