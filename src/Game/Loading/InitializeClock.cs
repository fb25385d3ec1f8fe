namespace Game.App;

/// <summary>Start-up module: takes the clock of timed content from the game server when it is reachable; offline the device's
/// clock serves until the next start.</summary>
public sealed class InitializeClock(string name, IEnumerable<string>? dependencies = null) : InitializationModule(name, dependencies)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    protected override async Task<Result> InitializeInternal()
    {
        if (TimeSync.Instance is not { } clock)
        {
            LogMessage = "there is no clock";
            return Result.Error;
        }
        if (CloudServiceHandler.Existing is not { OnlineStatus: CloudServiceHandler.OnlineState.ONLINE })
        {
            LogMessage = "offline: the device clock serves";
            return Result.Initialized;
        }
        using var cancel = new CancellationTokenSource(Timeout);
        await clock.GetServerTime(cancel.Token);
        LogMessage = clock.DidSyncTime ? "server offset " + clock.ServerTimeOffset : "the device clock serves";
        return Result.Initialized;
    }
}
