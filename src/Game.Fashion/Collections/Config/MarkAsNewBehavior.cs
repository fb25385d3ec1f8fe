namespace Collection;

/// <summary>When a collection shows as new.</summary>
public enum MarkAsNewBehavior
{
    NONE = 0,
    USE_CHILDREN = 1,
    ON_CLICKED = 2,
    ON_PAGE_SEEN = 3,
    ON_SEEN = 4,
}
