namespace Game.App;

/// <summary>Start-up module of the social sign-ins: before the game server connects, the Facebook and Apple handlers hand a signed-in
/// player's token over as login data.</summary>
public sealed class InitializeSocialSignIn(string name, IEnumerable<string> dependencies) : InitializationModule(name, dependencies)
{
    protected override Task<Result> InitializeInternal()
    {
        FacebookHandler.Instance?.Initialize();
        AppleHandler.Instance?.Initialize();
        LogMessage = "[SignIn] Facebook signed in: " + (FacebookHandler.Instance?.IsLoggedIntoFacebook() == true)
            + ", Apple signed in: " + (AppleHandler.Instance?.IsSignedIn == true);
        return Task.FromResult(Result.Initialized);
    }
}
