namespace Match3;

/// <summary>A cell of a level file: column from the left, row from the bottom.</summary>
public sealed class TilePosition
{
    public int PositionX;
    public int PositionY;

    public TilePosition()
    {
    }

    public TilePosition(int x, int y)
    {
        PositionX = x;
        PositionY = y;
    }

    public GridPos ToGridPos() => new(PositionX, PositionY);
}
