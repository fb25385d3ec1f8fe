namespace Game.App;

/// <summary>What the Facebook and Apple handlers share: the game server's sign-in service, the status dialogs and the title scene.</summary>
public abstract class SocialSignInGlue : Component
{
    public const string TITLE_SCENE = "TitleScene";

    protected static IAuthenticationService? Auth => CloudServiceHandler.Existing?.AuthenticationService;

    protected ISignInStatusDialogs? Dialogs => Runtime.Singletons.Get<ISignInStatusDialogs>();

    /// <summary>True when the game server's sign-in kind is Facebook or Apple.</summary>
    public static bool IsThirdPartyAuth() => Auth?.AuthType is AuthTypes.FACEBOOK or AuthTypes.APPLE;

    protected void LoadTitleScene()
    {
        if (Runtime.Scenes.IsRegistered(TITLE_SCENE))
            Runtime.Scenes.Load(TITLE_SCENE, Engine.Scenes.LoadSceneMode.Single);
    }
}
