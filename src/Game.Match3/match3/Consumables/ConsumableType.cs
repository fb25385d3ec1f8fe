namespace Match3;

/// <summary>The in-level tools; the value is also the powerup number of the player's stock.</summary>
public enum ConsumableType
{
    NONE = 0,
    HAMMER = 1,
    SWEEP_HORIZONTAL = 2,
    SWEEP_VERTICAL = 3,
    SHUFFLE = 4,
}
