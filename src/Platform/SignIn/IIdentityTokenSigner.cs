namespace Platform.SignIn;

/// <summary>Signs a local identity token that names the provider and the player's id there, with an expiry.
/// The game server that trusts the stand-ins supplies it, so the token format lives with the server.</summary>
public interface IIdentityTokenSigner
{
    string Sign(string provider, string subject, DateTimeOffset expiresAt);
}
