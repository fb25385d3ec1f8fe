namespace Fashion;

/// <summary>The dressing room's main tabs.</summary>
public enum DressUpType
{
    NONE = 0,
    CLOTHING = 1,
    WIG = 2,
    MAKEUP = 3,
    BACKGROUND = 4,
    PROMOS = 5,
}
