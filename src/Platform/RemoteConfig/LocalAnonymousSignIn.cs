using Engine.Logging;

namespace Platform.RemoteConfig;

/// <summary>An anonymous sign-in kept on the device; it can be told to fail.</summary>
public sealed class LocalAnonymousSignIn : IAnonymousSignIn
{
    public bool IsSignedIn { get; private set; }

    public bool FailSignIn { get; set; }

    public Task SignInAnonymouslyAsync()
    {
        if (FailSignIn)
        {
            Log.Warning("[RemoteConfigService] anonymous sign-in refused");
            return Task.FromException(new InvalidOperationException("anonymous sign-in refused"));
        }
        IsSignedIn = true;
        Log.Info("[RemoteConfigService] signed in anonymously");
        return Task.CompletedTask;
    }
}
