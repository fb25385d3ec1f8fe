namespace Fashion;

/// <summary>The snapshot cameras by use.</summary>
public enum SnapshotBuilderContext
{
    MAIN = 0,
    MAIN_SMALL = 1,
    SECONDARY = 2,
    SECONDARY_SMALL = 3,
    TERTIARY = 4,
}
