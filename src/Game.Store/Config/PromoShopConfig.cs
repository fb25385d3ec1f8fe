namespace Common;

/// <summary>"PromoShopConfig": the products of the promotion shop's coin-pack spot and its two bundle spots.</summary>
public sealed class PromoShopConfig : ABTesting_Base.ABTestCommonInfo
{
    public bool use_remote;
    public string? coin_pack_id;
    public string? bundle_id_0;
    public string? bundle_id_1;
}
