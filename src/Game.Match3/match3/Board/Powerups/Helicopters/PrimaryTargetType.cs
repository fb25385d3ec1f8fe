namespace Match3;

/// <summary>What a helicopter target really is: a cell, a piece it follows, or an obstacle.</summary>
public enum PrimaryTargetType
{
    NONE = 0,
    TILE = 1,
    PIECE = 2,
    OBSTACLE = 3,
}
