using Engine.Logging;

namespace Platform.SignIn;

/// <summary>A social sign-in stand-in: a local player id that signs in and out, answering a signed identity token.
/// It can be told to fail, so the failure paths run.</summary>
public abstract class LocalSocialSignIn(IIdentityTokenSigner signer, Func<DateTimeOffset> now)
{
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(1);

    private string? _signedInPlayer;

    /// <summary>The provider name the server checks in the token.</summary>
    public abstract string Provider { get; }

    public bool FailNextSignIn { get; set; }

    public bool IsSignedIn => _signedInPlayer is not null;

    /// <summary>Signs the given local player in; false when told to fail.</summary>
    public bool SignIn(string localPlayerId)
    {
        ArgumentException.ThrowIfNullOrEmpty(localPlayerId);
        if (FailNextSignIn)
        {
            FailNextSignIn = false;
            Log.Info($"[{Provider} sign-in] sign-in failed as asked");
            return false;
        }
        _signedInPlayer = localPlayerId;
        Log.Info($"[{Provider} sign-in] signed in");
        return true;
    }

    public void SignOut()
    {
        if (_signedInPlayer is null)
            return;
        _signedInPlayer = null;
        Log.Info($"[{Provider} sign-in] signed out");
    }

    /// <summary>A fresh identity token of the signed-in player, or null when nobody is signed in.</summary>
    public string? CurrentToken() =>
        _signedInPlayer is null ? null : signer.Sign(Provider, _signedInPlayer, now() + TokenLifetime);
}
