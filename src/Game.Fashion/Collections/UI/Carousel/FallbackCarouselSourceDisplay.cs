namespace Collection;

/// <summary>Shows when no other panel does.</summary>
public sealed class FallbackCarouselSourceDisplay : CarouselSourceDisplay
{
    public override bool ShouldShow(Collection collection) => true;
}
