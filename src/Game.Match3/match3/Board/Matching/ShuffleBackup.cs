namespace Match3;

/// <summary>The links and types of the pieces a shuffle may move, so that a failed shuffle can put the board back.</summary>
public sealed class ShuffleBackup
{
    private readonly List<(Tile Tile, Piece Piece, Piece.PieceType Type)> _entries = [];

    public void Capture(List<Tile> tiles)
    {
        _entries.Clear();
        foreach (var tile in tiles)
            if (tile.Piece is { } piece)
                _entries.Add((tile, piece, piece.GetPieceType()));
    }

    public void Restore()
    {
        foreach (var (tile, _, _) in _entries)
            tile.Piece = null;
        foreach (var (tile, piece, type) in _entries)
        {
            tile.Piece = piece;
            piece.SetTile(tile, false);
            if (piece.GetPieceType() != type)
                piece.SetPieceType(type);
        }
    }
}
