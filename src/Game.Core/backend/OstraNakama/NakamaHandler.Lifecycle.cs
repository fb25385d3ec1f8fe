using Engine.Threading;

namespace OstraNakama;

public partial class NakamaHandler
{
    protected override void OnApplicationPause(bool paused) => HandlePauseAsync(paused).Forget("NakamaHandler pause");

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        _dataManager?.OnAppPause();
        if (OnlineStatus == OnlineState.ONLINE && _connection.Socket is { IsConnected: true } socket)
            socket.CloseAsync().Forget("closing the real-time socket");
    }

    /// <summary>Pause hands over to the data manager; resume checks the server at once and completes a missing connection.</summary>
    public async Task HandlePauseAsync(bool paused)
    {
        if (!Initialized)
        {
            Log.Warning("Changing focus/pause while not initialized. Ignoring operations");
            return;
        }
        if (_focusAndPauseChanging)
        {
            Log.Warning("Focus/Pause is already changing. Ignoring PAUSE operations");
            return;
        }
        _focusAndPauseChanging = true;
        Log.Info("Pause changed to " + (paused ? "True" : "False"));
        try
        {
            if (paused)
                _dataManager?.OnAppPause();
            else if (IsConnectionCheckRunning)
                _connectionCheckTicker = 9999;
            else
                await ResumeWithoutBackgroundCheck();
        }
        finally
        {
            _focusAndPauseChanging = false;
        }
    }

    /// <summary>A pause or resume is being handled; another one arriving now is ignored.</summary>
    public bool IsChangingFocusOrPause => _focusAndPauseChanging;

    /// <summary>Waits for the game's services after a resume; nothing to wait for here.</summary>
    protected virtual Task WaitForServices() => Task.CompletedTask;

    private async Task ResumeWithoutBackgroundCheck()
    {
        OnlineStatus = await HasInternetConnectionAsync();
        if (OnlineStatus != OnlineState.ONLINE)
            return;
        await WaitForServices();
        await OnConnectionReachedAsync(this, true, true);
    }
}
