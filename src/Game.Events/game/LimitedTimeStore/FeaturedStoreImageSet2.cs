namespace Events2;

/// <summary>The pictures of the featured store's screens in one tint: the banners over and under its items, the panel behind
/// them and its main-menu button's.</summary>
public sealed record FeaturedStoreImageSet2(FeaturedStoreTint UITint, string TopBanner, string BottomBanner, string Background, LimitedTimeStoreCTAImageSet2 CTAImageSet);
