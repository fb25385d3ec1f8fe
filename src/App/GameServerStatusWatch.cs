using Common;
using Engine;
using Engine.Logging;
using Engine.Threading;

namespace App;

/// <summary>Logs each change of the game-server connection's online state (the start-up modules open it), and checks the server now and then while online,
/// so that a lost server turns the game OFFLINE and the background check brings it back. A lost connection is told on the main
/// menu (never over a level) with the connection-lost dialog, which closes itself when the server is back.</summary>
public sealed class GameServerStatusWatch : Component
{
    private const float CheckIntervalSeconds = 15;

    private CloudServiceHandler.OnlineState lastLogged = CloudServiceHandler.OnlineState.UNKNOWN;
    private float sinceCheck;
    private Task? check;
    private bool lostUntold;
    private InternetConnectionLostDialogController? lostDialog;

    protected override void Update()
    {
        if (CloudServiceHandler.Existing is not { } handler || !handler.Initialized)
            return;
        if (handler.OnlineStatus != lastLogged)
        {
            lostUntold = lastLogged == CloudServiceHandler.OnlineState.ONLINE && handler.OnlineStatus == CloudServiceHandler.OnlineState.OFFLINE;
            lastLogged = handler.OnlineStatus;
            Log.Info($"Game server: {lastLogged}");
            if (lastLogged == CloudServiceHandler.OnlineState.ONLINE && lostDialog is { IsDialogShowing: true })
                lostDialog.CloseDialog();
        }
        TellLostConnection();
        sinceCheck += Runtime.Time.UnscaledDeltaTime;
        if (sinceCheck < CheckIntervalSeconds || check is { IsCompleted: false } || handler.OnlineStatus != CloudServiceHandler.OnlineState.ONLINE)
            return;
        sinceCheck = 0;
        check = handler.RunConnectionCheckAsync(true, this);
        check.Forget("game-server connection check");
    }

    private void TellLostConnection()
    {
        if (!lostUntold || LoadingManager.Instance is not { IsMainMenuSceneActive: true, IsLoading: false })
            return;
        lostUntold = false;
        lostDialog ??= InternetConnectionLostDialogController.Create(Runtime);
        lostDialog.OpenDialog(this);
    }
}
