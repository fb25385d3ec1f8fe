/*
 * Holds one start obstacle as plain data, its type and colours still names; fields left unset keep
 * defaults such as -1 for width and height.
 */
namespace Match3;

/// <summary>An obstacle the level places at the start.</summary>
public sealed class SpecifiedObstaclePosition
{
    public int PositionX;
    public int PositionY;
    public string? ObstacleType;
    public string? ColorType;
    public int Width = -1;
    public int Height = -1;
    public string Direction = "";
    public int HitsRemaining = 1;
    public List<TilePosition> TilePositions = [];
    public List<string> IgnoreColorTypes = [];
    public List<string> DynamiteColors = [];
}
