namespace Match3;

/// <summary>Grid directions on the board; y grows upward.</summary>
public enum Directions
{
    NONE = 0,
    UP = 1,
    DOWN = 2,
    LEFT = 3,
    RIGHT = 4,
}
