namespace Collection;

/// <summary>One "where to get it" panel of the season carousel; the carousel shows the first in its list that answers yes for
/// the collection on show and hides the others.</summary>
public abstract class CarouselSourceDisplay : Component
{
    public GameObject? Parent { get; set; }

    public abstract bool ShouldShow(Collection collection);

    public virtual void Show() => Parent?.SetActive(true);

    public virtual void Hide() => Parent?.SetActive(false);
}
