namespace Match3;

/// <summary>A board has a move when swapping two neighbouring colour gems makes a basic-shape match, or when it holds a powerup.
/// Stands in for the move search until it joins the board.</summary>
public sealed class SwapMovesRemainingCalculator(Board board) : IMovesRemainingCalculator
{
    private static readonly GridPos[] Partners = [new(1, 0), new(0, 1)];

    public bool HasMovesRemaining()
    {
        if (board.GetAllTiles().Any(t => t.Piece is { } p && p.IsPowerup() && p.IsInteractable()))
            return true;
        var grid = ColorGrid.Capture(board);
        for (var x = 0; x < grid.Width; x++)
        {
            for (var y = 0; y < grid.Height; y++)
            {
                var here = new GridPos(x, y);
                foreach (var offset in Partners)
                {
                    var there = here + offset;
                    if (grid[here.X, here.Y] == Piece.PieceType.NONE || grid[there.X, there.Y] == Piece.PieceType.NONE)
                        continue;
                    grid.Swap(here, there);
                    var found = ShapeMatchFinder.HasAnyMatch(grid);
                    grid.Swap(here, there);
                    if (found)
                        return true;
                }
            }
        }
        return false;
    }
}
