using GameServer.Auth;
using Platform.SignIn;

namespace App;

/// <summary>Signs the sign-in stand-ins' tokens in the format the local game server checks.</summary>
public sealed class LocalIdentitySigner(string key) : IIdentityTokenSigner
{
    public string Sign(string provider, string subject, DateTimeOffset expiresAt) => LocalIdentityToken.Create(provider, subject, expiresAt, key);
}
