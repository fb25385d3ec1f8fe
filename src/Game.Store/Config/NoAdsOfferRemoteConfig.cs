/*
 * Points the shared holder logic at its key; following the assignment also turns on the test
 * analytic after parsing.
 */
namespace Common;

/// <summary>Holds the record of "NoAdsOfferRemoteConfig".</summary>
public sealed class NoAdsOfferRemoteConfig : MonetisationConfigHolder<NoAdsOfferRemoteConfig, NoAdsOfferConfig>
{
    public const string NOADSOFFER_KEY = "NoAdsOfferRemoteConfig";

    protected override string Key => NOADSOFFER_KEY;

    protected override bool FollowsAssignment => true;
}
