namespace Platform.SignIn;

/// <summary>The sign-in sheet the player answers: which local player signs in to the provider, or cancel.</summary>
public interface ISignInSheet
{
    /// <summary>The local player id approved, or null when the player cancelled.</summary>
    Task<string?> AskAsync(string provider, CancellationToken cancellation);
}
