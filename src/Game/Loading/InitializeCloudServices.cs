namespace Game.App;

/// <summary>Start-up module: signs in to the game server and loads the cloud saves. Offline, the facade gives up after its own
/// time-outs and start-up goes on; only a missing facade is an error.</summary>
public sealed class InitializeCloudServices(string name, IEnumerable<string>? dependencies = null)
    : InitializationModule(name, dependencies, rerunable: true)
{
    protected override async Task<Result> InitializeInternal()
    {
        if (CloudServiceHandler.Existing is not { } handler)
        {
            LogMessage = "there is no game-server facade";
            return Result.Error;
        }
        await handler.Initialize();
        LogMessage = "game server " + handler.OnlineStatus;
        return Result.Initialized;
    }
}
