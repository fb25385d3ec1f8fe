namespace Platform.RemoteConfig;

/// <summary>The cloud services' anonymous sign-in that the remote configuration asks for.</summary>
public interface IAnonymousSignIn
{
    bool IsSignedIn { get; }

    Task SignInAnonymouslyAsync();
}
