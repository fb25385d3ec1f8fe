using Common;
using Engine;
using Engine.Logging;
using Engine.Threading;

namespace App;

/// <summary>Logs each change of the game-server connection's online state (the start-up modules open it), and checks the server now and then while online,
/// so that a lost server turns the game OFFLINE and the background check brings it back.</summary>
public sealed class GameServerStatusWatch : Component
{
    private const float CheckIntervalSeconds = 15;

    private CloudServiceHandler.OnlineState lastLogged = CloudServiceHandler.OnlineState.UNKNOWN;
    private float sinceCheck;
    private Task? check;

    protected override void Update()
    {
        if (CloudServiceHandler.Existing is not { } handler || !handler.Initialized)
            return;
        if (handler.OnlineStatus != lastLogged)
        {
            lastLogged = handler.OnlineStatus;
            Log.Info($"Game server: {lastLogged}");
        }
        sinceCheck += Runtime.Time.UnscaledDeltaTime;
        if (sinceCheck < CheckIntervalSeconds || check is { IsCompleted: false } || handler.OnlineStatus != CloudServiceHandler.OnlineState.ONLINE)
            return;
        sinceCheck = 0;
        check = handler.RunConnectionCheckAsync(true, this);
        check.Forget("game-server connection check");
    }
}
