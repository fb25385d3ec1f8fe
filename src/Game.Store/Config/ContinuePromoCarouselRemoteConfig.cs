namespace Common;

/// <summary>Holds the record of "ContinuePromoCarouselConfig".</summary>
public sealed class ContinuePromoCarouselRemoteConfig : MonetisationConfigHolder<ContinuePromoCarouselRemoteConfig, PromoCarouselConfig>
{
    public const string KEY = "ContinuePromoCarouselConfig";

    protected override string Key => KEY;

    protected override bool FollowsAssignment => false;

    protected override bool ReportsTest => true;

    /// <summary>Reports the carousel record's test as executed (the continue dialog shows its carousel).</summary>
    public static void SendPromoShown() => SendAB_AnalyticExecution(Instance?.Config);
}
