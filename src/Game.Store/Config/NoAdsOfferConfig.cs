namespace Common;

/// <summary>"NoAdsOfferRemoteConfig": who sees the no-ads offer, when it pops up by itself, its badges, goods and product.</summary>
public sealed class NoAdsOfferConfig : ABTesting_Base.ABTestCommonInfo
{
    public int nonpayer_level_min = 100;
    public bool show_cta = true;
    public bool show_store_carousel = true;
    public int force_show_session_resume;
    public int force_show_level_won;
    public int force_show_level_lost;
    public string discount_text_banner = "";
    public string discount_text_button = "";
    public List<Reward> rewards = [];
    public string offer_sku = "";
}
