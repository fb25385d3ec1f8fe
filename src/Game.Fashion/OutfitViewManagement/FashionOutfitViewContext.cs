namespace Fashion;

/// <summary>Which display a screen addresses: the player's own avatar, any other outfit, or every display.</summary>
public enum FashionOutfitViewContext
{
    MAIN = 0,
    SECONDARY = 1,
    EVERYTHING = 2,
}
