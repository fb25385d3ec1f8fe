/*
 * Reports the connection's start-up problems and offline notice, neither of which stops the build,
 * then puts the server components on one GameObject kept across scene loads.
 */
using Game.Backend;
using OstraNakama;

namespace App;

/// <summary>Builds the game-server object, which lives until the process ends: the server's address and key, sign-in, cloud saves, leaderboards and the facade.</summary>
public static class GameServerObject
{
    public static GameObject Build(Runtime runtime, GameServerConnection connection)
    {
        foreach (var problem in connection.StartupProblems)
            Engine.Logging.Log.Error(problem);
        if (connection.OfflineNotice is { } offline)
            Common.SaveFailure.Tell(offline.Title, offline.Text);
        var gameServer = new GameObject(runtime, "GameServer");
        runtime.DontDestroyOnLoad(gameServer);
        // The address and server key are filled in before the sign-in, data and leaderboard
        // components are added, so any of them that reads the key component finds it complete.
        var key = gameServer.AddComponent<QVDNakamaKeyReference>();
        key.Scheme = connection.Address.Scheme;
        key.ServerIp = connection.Address.Host;
        key.PortNumber = connection.Address.Port;
        key.ServerKey = connection.ServerKey;
        gameServer.AddComponent<QVDNakamaAuthenticator>();
        gameServer.AddComponent<QVDNakamaDataManager>();
        gameServer.AddComponent<QVDNakamaLeaderboardManager>();
        gameServer.AddComponent<QVDNakamaHandler>().UseConnection(new NakamaGameConnection { UseDisplayNameForUI = true });
        // Only a connection with an embedded folder gets this component; its note file's path lies
        // inside that folder.
        if (connection.EmbeddedFolder is { } folder)
            gameServer.AddComponent<ProgressPushAfterReset>(p => p.NotePath = Path.Combine(folder, ProgressPushAfterReset.NoteFileName));
        return gameServer;
    }
}
