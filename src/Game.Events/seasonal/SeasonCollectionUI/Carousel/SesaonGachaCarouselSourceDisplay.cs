using Common.Skinning;

namespace Collection;

/// <summary>Shows while some piece of the look can still be won from the season chest; it takes the season pass's skin.</summary>
public sealed class SesaonGachaCarouselSourceDisplay : CarouselSourceDisplay
{
    public SkinningUI? SkinningUI { get; set; }

    public override bool ShouldShow(Collection collection) =>
        collection.GetItems().Any(static i => i.GetSource<GachaRewardSource>() is { } source
            && CollectionManager.PurchaseCountOf(i, GachaRewardSource.SOURCE) < source.CountAvailable);

    public override void Show()
    {
        base.Show();
        if (SkinningUI is not null && Events2.SeasonPassEvent.Current is { } pass && pass.IsActive() && pass.GetSkinningConfig() is { } skin)
            SkinningUI.Run(skin);
    }
}
