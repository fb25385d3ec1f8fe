namespace Match3;

/// <summary>Finds ready matches of the basic shapes: three in a row or column, and two-by-two squares, of one colour.
/// Stands in for the pattern search until match detection joins the board.</summary>
public sealed class ShapeMatchFinder : IAutomatchFinder
{
    private static readonly GridPos[][] Shapes =
    [
        [new(0, 0), new(1, 0), new(2, 0)],
        [new(0, 0), new(0, 1), new(0, 2)],
        [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
    ];

    public bool HasAnyMatch(Board board) => HasAnyMatch(ColorGrid.Capture(board));

    public static bool HasAnyMatch(ColorGrid grid)
    {
        for (var x = 0; x < grid.Width; x++)
            for (var y = 0; y < grid.Height; y++)
                if (HasMatchAt(grid, x, y))
                    return true;
        return false;
    }

    private static bool HasMatchAt(ColorGrid grid, int x, int y)
    {
        var colour = grid[x, y];
        if (colour == Piece.PieceType.NONE)
            return false;
        foreach (var shape in Shapes)
            if (shape.All(offset => grid[x + offset.X, y + offset.Y] == colour))
                return true;
        return false;
    }
}
