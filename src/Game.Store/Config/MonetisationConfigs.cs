namespace Common;

/// <summary>The object that carries the six monetisation record holders for the life of the process.</summary>
public static class MonetisationConfigs
{
    public static void Install(Runtime runtime)
    {
        var holders = new GameObject(runtime, "MonetisationConfigs");
        holders.AddComponent<AdbreakRemoteConfig>();
        holders.AddComponent<ContinueOffersRemoteConfig>();
        holders.AddComponent<NoAdsOfferRemoteConfig>();
        holders.AddComponent<ContinuePromoCarouselRemoteConfig>();
        holders.AddComponent<OutOfLivesPromoCarouselRemoteConfig>();
        holders.AddComponent<PromoShopRemoteConfig>();
        runtime.DontDestroyOnLoad(holders);
    }

    /// <summary>The three records the main menu reads, brought up to date at once (the shop sets up its offers on its first frame).</summary>
    public static void RefreshForMainMenu()
    {
        ContinueOffersRemoteConfig.Instance?.RefreshConfig();
        AdbreakRemoteConfig.Instance?.RefreshConfig();
        NoAdsOfferRemoteConfig.Instance?.RefreshConfig();
    }

    /// <summary>Each start of the main menu: the continue-offer, ad-break, popup-ordering and no-ads records are read again if the
    /// assignment changed.</summary>
    public static void MarkForMainMenu()
    {
        ContinueOffersRemoteConfig.MarkForRefresh();
        AdbreakRemoteConfig.MarkForRefresh();
        PopupOrderingDataRemoteConfig.MarkForRefresh();
        NoAdsOfferRemoteConfig.MarkForRefresh();
    }
}
