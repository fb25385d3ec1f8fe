/*
 * Selects its key and the plain reader; each refresh clears the record first, and no test analytic
 * is sent.
 */
namespace Common;

/// <summary>Holds the record of "OutOfLivesPromoCarouselConfig".</summary>
public sealed class OutOfLivesPromoCarouselRemoteConfig : MonetisationConfigHolder<OutOfLivesPromoCarouselRemoteConfig, PromoCarouselConfig>
{
    public const string KEY = "OutOfLivesPromoCarouselConfig";

    protected override string Key => KEY;

    protected override bool FollowsAssignment => false;
}
