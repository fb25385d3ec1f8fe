/*
 * Turns a Facebook or Apple identity token into the player's id at that provider or throws an
 * ApiException; both entry points share one check and differ only in provider and messages.
 */
using GameServer.Config;
using GameServer.Http;

namespace GameServer.Auth;

/// <summary>Checks the Facebook and Apple identity tokens issued by the local stand-ins.</summary>
public sealed class IdentityTokenVerifier(GameServerOptions options)
{
    public string Facebook(string? token) =>
        Verify(token, LocalIdentityToken.Facebook, "Facebook access token is required.", "Could not authenticate Facebook profile.");

    public string Apple(string? token) =>
        Verify(token, LocalIdentityToken.Apple, "Apple ID token is required.", "Could not authenticate Apple profile.");

    private string Verify(string? token, string provider, string requiredMessage, string invalidMessage)
    {
        if (string.IsNullOrEmpty(token))
        {
            throw ApiException.InvalidArgument(requiredMessage);
        }

        // Both providers share one key, so the provider compared with the aud claim keeps an Apple
        // token from passing as a Facebook one.
        return LocalIdentityToken.Verify(token, provider, options.Clock.GetUtcNow(), options.IdentityTokenKey)
            ?? throw ApiException.Unauthenticated(invalidMessage);
    }
}
