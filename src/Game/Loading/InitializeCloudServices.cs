namespace Game.App;

/// <summary>Start-up module: signs in to the game server and loads the cloud saves. Offline, the facade gives up after its own
/// time-outs and start-up goes on; a sign-in or load that fails on something unforeseen is logged once and start-up goes on too.
/// Only a missing facade is an error.</summary>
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
        try
        {
            await handler.Initialize();
        }
        catch (Exception exception)
        {
            Engine.Logging.Log.Error("[CloudServices] the game server's sign-in or load failed; start-up goes on with the device's data: " + exception);
        }
        LogMessage = "game server " + handler.OnlineStatus;
        return Result.Initialized;
    }
}
