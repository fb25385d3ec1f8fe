namespace Fashion;

/// <summary>How close a snapshot camera frames the avatar; NONE keeps the current framing.</summary>
public enum FashionOutfitViewSnapshotType
{
    NONE = 0,
    FULL_BODY = 1,
    FULL_BODY_FAR = 2,
    FULL_BODY_VERY_FAR = 3,
    HALF_BODY = 4,
    HEADSHOT = 5,
    HEADSHOT_TIGHT = 6,
}
