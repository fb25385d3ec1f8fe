namespace Platform.SignIn;

/// <summary>Facebook sign-in stand-in; its token is the access token.</summary>
public sealed class FacebookSignIn(IIdentityTokenSigner signer, Func<DateTimeOffset> now, string? dataFolder = null) : LocalSocialSignIn(signer, now, dataFolder)
{
    public override string Provider => "facebook";
}
