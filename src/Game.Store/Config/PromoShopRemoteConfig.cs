/*
 * Binds the shop record to its key, dropped and read afresh on every refresh.
 */
namespace Common;

/// <summary>Holds the record of "PromoShopConfig".</summary>
public sealed class PromoShopRemoteConfig : MonetisationConfigHolder<PromoShopRemoteConfig, PromoShopConfig>
{
    public const string KEY = "PromoShopConfig";

    protected override string Key => KEY;

    protected override bool FollowsAssignment => false;
}
