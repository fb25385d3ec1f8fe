namespace Match3;

/// <summary>The powerup number n of the stored count "NUM_POWERUP" + n.</summary>
public enum PowerupType
{
    NONE = 0,
    HAMMER = 1,
    HORIZONTAL_SWEEPER = 2,
    VERTICAL_SWEEPER = 3,
    SHUFFLE = 4,
}
