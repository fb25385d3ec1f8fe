/*
 * Carries one obstacle's creation data to ObstacleFactory, which reads the type, colours, index,
 * direction and cells itself and hands the whole object to the new obstacle through SetSettings.
 */
namespace Match3;

/// <summary>What to create for one obstacle.</summary>
public sealed class ObstacleInfo
{
    public Obstacle.ObstacleType ObstacleType;
    public Piece.PieceType ColorType;
    public List<Piece.PieceType>? IgnoreColorTypes;
    public int Width = -1;
    public int Height = -1;
    public Directions Direction = Directions.NONE;
    public int HitsRemaining = 1;
    public int Index;
    /// <summary>
    /// When this holds at least one cell, the factory lays exactly these cells in list order and
    /// ignores Direction. Null or empty falls back to the obstacle's own Width and Height.
    /// </summary>
    public List<TilePosition>? TilePositions;

    public ObstacleInfo(Obstacle.ObstacleType obstacleType, Piece.PieceType colorType)
    {
        ObstacleType = obstacleType;
        ColorType = colorType;
    }

    public ObstacleInfo(Obstacle.ObstacleType obstacleType, Piece.PieceType colorType, List<Piece.PieceType>? ignoreColorTypes,
        int width, int height, Directions direction, int hitsRemaining, int index, List<TilePosition>? tilePositions)
    {
        ObstacleType = obstacleType;
        ColorType = colorType;
        IgnoreColorTypes = ignoreColorTypes;
        Width = width;
        Height = height;
        Direction = direction;
        HitsRemaining = hitsRemaining;
        Index = index;
        TilePositions = tilePositions;
    }
}
