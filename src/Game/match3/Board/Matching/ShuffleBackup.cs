namespace Match3;

/// <summary>The links and types of the pieces a shuffle may move, so that a failed shuffle can put the board back.</summary>
public sealed class ShuffleBackup
{
    private readonly List<(Tile Tile, Piece Piece, Piece.PieceType Type)> entries = [];

    public void Capture(List<Tile> tiles)
    {
        entries.Clear();
        foreach (var tile in tiles)
            if (tile.Piece is { } piece)
                entries.Add((tile, piece, piece.GetPieceType()));
    }

    public void Restore()
    {
        foreach (var (tile, _, _) in entries)
            tile.Piece = null;
        foreach (var (tile, piece, type) in entries)
        {
            tile.Piece = piece;
            piece.SetTile(tile, false);
            if (piece.GetPieceType() != type)
                piece.SetPieceType(type);
        }
    }
}
