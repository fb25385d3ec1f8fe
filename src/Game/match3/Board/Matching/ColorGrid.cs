namespace Match3;

/// <summary>The matchable colour of every cell: the piece's type for resting colour gems outside match-blocking obstacles, NONE elsewhere and off the grid.</summary>
public sealed class ColorGrid
{
    private readonly Piece.PieceType[,] cells;

    private ColorGrid(int width, int height) => cells = new Piece.PieceType[Math.Max(width, 0), Math.Max(height, 0)];

    public int Width => cells.GetLength(0);
    public int Height => cells.GetLength(1);

    public Piece.PieceType this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < Width && y < Height ? cells[x, y] : Piece.PieceType.NONE;
        set => cells[x, y] = value;
    }

    public static ColorGrid Capture(Board board)
    {
        var grid = new ColorGrid(board.Width, board.Height);
        foreach (var tile in board.GetAllTiles())
            if (tile.Piece is { } piece && piece.IsColorPiece() && piece.IsInteractable() && !tile.ObstacleBlocksMatching())
                grid.cells[tile.BoardPos.X, tile.BoardPos.Y] = piece.GetPieceType();
        return grid;
    }

    public void Swap(GridPos a, GridPos b) => (cells[a.X, a.Y], cells[b.X, b.Y]) = (cells[b.X, b.Y], cells[a.X, a.Y]);
}
