using Platform.Ads;

namespace Common;

/// <summary>Creates the ad network stand-in with its placeholder ad screen and the game's ad handler, and starts the ads with
/// the app key and the default rewarded ad unit; then the session-resume ad.</summary>
public static class AdsStartup
{
    public const string AppKey = "1f3c5a7e9";
    public const string DefaultAdUnit = "Rewarded_Android";

    public static GameAdsHandler Install(Runtime runtime)
    {
        var screen = PlaceholderAdScreen.Create(runtime);
        var network = new LocalAdNetwork(screen);
        runtime.Singletons.Register(screen);
        runtime.Singletons.Register<IAdNetwork>(network);
        var handler = new GameObject(runtime, "GameAdsHandler").AddComponent<GameAdsHandler>(h => h.Network = network);
        UnityAdsBase.InitializeAds(AppKey, DefaultAdUnit);
        ResumeSessionAdBreak.Create(runtime);
        return handler;
    }
}
