namespace Common;

/// <summary>"ContinuePromoCarouselConfig" and "OutOfLivesPromoCarouselConfig": which products a dialog's promotion carousel shows.</summary>
public sealed class PromoCarouselConfig : ABTesting_Base.ABTestCommonInfo
{
    public sealed class OfferGroup
    {
        public List<string> product_ids = [];
    }

    public bool use_remote;
    public int lives_threshold;
    public int nonpayer_level_min = 300;
    public List<OfferGroup> offer_groups = [];
    public List<string> offer_priority_order = [];
}
