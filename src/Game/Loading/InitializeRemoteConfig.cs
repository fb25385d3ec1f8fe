namespace Game.App;

/// <summary>Start-up module: pulls remote configuration from the game server once signed in and waits for the answer; offline,
/// the service answers from its cache or the built-in table, so start-up goes on either way.</summary>
public sealed class InitializeRemoteConfig(string name, IEnumerable<string>? dependencies = null) : InitializationModule(name, dependencies)
{
    protected override async Task<Result> InitializeInternal()
    {
        var runtime = Runtime.Current;
        if (RemoteConfigHandler.Existing is not { } handler)
        {
            LogMessage = "there is no remote-configuration handler";
            return Result.Error;
        }
        handler.EnableChecking(true);
        handler.PullConfigData(RemoteConfigInterface.eRefreshSource.COLD_BOOT);
        while (!handler.FirstPullRecieved)
            await FrameWait.NextFrame(runtime);
        LogMessage = "configuration " + (RemoteConfigHandler.configAssignmentHash ?? "built in");
        return Result.Initialized;
    }
}
