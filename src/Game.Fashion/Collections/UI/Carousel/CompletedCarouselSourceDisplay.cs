namespace Collection;

/// <summary>Shows for a look whose every piece is fully upgraded (and for one without pieces).</summary>
public sealed class CompletedCarouselSourceDisplay : CarouselSourceDisplay
{
    public override bool ShouldShow(Collection collection) => collection.GetItems().All(static i => i.Reward?.IsFulyUpgraded() != false);
}
