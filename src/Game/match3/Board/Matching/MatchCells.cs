namespace Match3;

/// <summary>What each cell of the board offers to one match search, read once before the search lays its patterns: the colour
/// a cell gives to a match and the colour a pattern may start from, or none. Matches the calculator's checks for a search
/// that does not ignore interactability; only valid while the board does not change.</summary>
internal sealed class MatchCells
{
    private const int None = -1;

    private int[] _matchable = [];
    private int[] _origins = [];
    private int _width;
    private int _height;

    /// <summary>Reads every tile of <paramref name="board"/>; a swapped tile takes part even while it is not interactable.</summary>
    public void Read(Board board, List<Tile> swappedTiles)
    {
        var rows = board.TileRows;
        _width = rows.Count;
        _height = 0;
        foreach (var column in rows)
            _height = Math.Max(_height, column.Count);
        var cells = _width * _height;
        if (_matchable.Length < cells)
        {
            _matchable = new int[cells];
            _origins = new int[cells];
        }
        for (var x = 0; x < _width; x++)
        {
            var column = rows[x];
            for (var y = 0; y < _height; y++)
            {
                var tile = y < column.Count ? column[y] : null;
                var piece = tile?.Piece;
                _origins[x * _height + y] = piece is null || piece.IsPowerup() || piece.IsObstaclePiece() ? None : (int)piece.GetPieceType();
                _matchable[x * _height + y] = tile is not null && piece is not null && IsMatchable(tile, piece, swappedTiles)
                    ? (int)piece.GetPieceType()
                    : None;
            }
        }
    }

    /// <summary>Whether the pattern laid with its origin at <paramref name="start"/> covers matchable pieces of the origin's colour.</summary>
    public bool Holds(GridPos start, MatchPattern pattern)
    {
        var colour = At(_origins, start);
        var cells = pattern.MatchingCells;
        if (colour == None || cells.Count == 0)
            return false;
        foreach (var offset in cells)
            if (At(_matchable, start + offset) != colour)
                return false;
        return true;
    }

    private static bool IsMatchable(Tile tile, Piece piece, List<Tile> swappedTiles) =>
        !tile.IsMissingTile && !tile.ObstacleBlocksFalling() && !tile.ObstacleBlocksMatching()
        && (piece.IsInteractable() || swappedTiles.Contains(tile));

    private int At(int[] cells, GridPos position) =>
        (uint)position.X < (uint)_width && (uint)position.Y < (uint)_height ? cells[position.X * _height + position.Y] : None;
}
