namespace Platform.SignIn;

/// <summary>Facebook sign-in stand-in; its token is the access token.</summary>
public sealed class FacebookSignIn(IIdentityTokenSigner signer, Func<DateTimeOffset> now) : LocalSocialSignIn(signer, now)
{
    public override string Provider => "facebook";
}
