namespace Match3;

/// <summary>What each cell of the board offers to one match search, read once before the search lays its patterns: the colour
/// a cell gives to a match and the colour a pattern may start from, or none, by the calculator's own checks for a search that
/// does not ignore interactability; only valid while the board does not change.</summary>
internal sealed class MatchCells
{
    private const int None = -1;

    private int[] _matchable = [];
    private int[] _origins = [];
    private int _width;
    private int _height;

    /// <summary>Reads every tile of <paramref name="board"/>; a swapped tile takes part even while it is not interactable.</summary>
    public void Read(Board board, List<Tile> swappedTiles, MatchCalculator calculator)
    {
        var rows = board.TileRows;
        _width = rows.Count;
        _height = 0;
        // By index: the board's rows come as an interface, whose enumerator would be allocated on every read.
        for (var x = 0; x < _width; x++)
            _height = Math.Max(_height, rows[x].Count);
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
                var type = piece?.GetPieceType() ?? Piece.PieceType.NONE;
                _origins[x * _height + y] = piece is not null && MatchCalculator.CanStartPattern(piece) ? (int)type : None;
                _matchable[x * _height + y] = piece is not null && calculator.IsMatch(type, tile, swappedTiles, false) ? (int)type : None;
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

    private int At(int[] cells, GridPos position) =>
        (uint)position.X < (uint)_width && (uint)position.Y < (uint)_height ? cells[position.X * _height + position.Y] : None;
}
