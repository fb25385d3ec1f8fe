namespace Platform.SignIn;

/// <summary>Apple sign-in stand-in; its token is the identity token.</summary>
public sealed class AppleSignIn(IIdentityTokenSigner signer, Func<DateTimeOffset> now, string? dataFolder = null) : LocalSocialSignIn(signer, now, dataFolder)
{
    public override string Provider => "apple";
}
