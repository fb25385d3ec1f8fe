using Engine.Logging;
using Engine.Threading;

namespace App;

/// <summary>Logs each change of the game-server connection's online state (the start-up modules open it), and checks the server now and then while online,
/// so that a lost server turns the game OFFLINE and the background check brings it back. A lost connection is told on the main
/// menu (never over a level) with the connection-lost dialog, which closes itself when the server is back.</summary>
public sealed class GameServerStatusWatch : Component
{
    public const float CheckIntervalSeconds = 15;

    private CloudServiceHandler.OnlineState _lastLogged = CloudServiceHandler.OnlineState.UNKNOWN;
    private float _sinceCheck;
    private Task? _check;
    private bool _lostUntold;
    private InternetConnectionLostDialogController? _lostDialog;

    /// <summary>The game-server client whose status is watched; handed in before the watch wakes.</summary>
    public CloudServiceHandler Cloud { get; set; } = null!;

    /// <summary>Game-clock seconds since the last connection check began (or since the watch started).</summary>
    public float SecondsSinceCheck => _sinceCheck;

    /// <summary>A connection check has begun and its reply has been taken.</summary>
    public bool LastCheckDone => _check is { IsCompleted: true };

    protected override void Update()
    {
        var handler = Cloud;
        if (!handler.Initialized)
            return;
        if (handler.OnlineStatus != _lastLogged)
        {
            _lostUntold = _lastLogged == CloudServiceHandler.OnlineState.ONLINE && handler.OnlineStatus == CloudServiceHandler.OnlineState.OFFLINE;
            _lastLogged = handler.OnlineStatus;
            Log.Info($"Game server: {_lastLogged}");
            if (_lastLogged == CloudServiceHandler.OnlineState.ONLINE && _lostDialog is { IsDialogShowing: true })
                _lostDialog.CloseDialog();
        }
        TellLostConnection();
        _sinceCheck += Runtime.Time.UnscaledDeltaTime;
        if (_sinceCheck < CheckIntervalSeconds || _check is { IsCompleted: false } || handler.OnlineStatus != CloudServiceHandler.OnlineState.ONLINE)
            return;
        _sinceCheck = 0;
        _check = handler.RunConnectionCheckAsync(true, this);
        _check.Forget("game-server connection check");
    }

    private void TellLostConnection()
    {
        if (!_lostUntold || LoadingManager.Instance is not { IsMainMenuSceneActive: true, IsLoading: false })
            return;
        _lostUntold = false;
        _lostDialog ??= InternetConnectionLostDialogController.Create(Runtime);
        _lostDialog.OpenDialog(this);
    }
}
