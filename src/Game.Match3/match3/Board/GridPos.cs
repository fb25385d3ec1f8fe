namespace Match3;

/// <summary>An integer cell position: x the column from the left, y the row from the bottom.</summary>
public readonly record struct GridPos(int X, int Y)
{
    public static GridPos operator +(GridPos a, GridPos b) => new(a.X + b.X, a.Y + b.Y);

    public static GridPos operator -(GridPos a, GridPos b) => new(a.X - b.X, a.Y - b.Y);

    public override string ToString() => $"({X},{Y})";
}
