namespace Match3;

/// <summary>Draws for many cells of one board in a row. The board is captured once and each piece set afterwards is written
/// back, so a draw tests one cell's shapes instead of copying the whole board. While the board is known to hold no match the
/// whole-board test is skipped: a piece given traits that were tested to complete no shape at its cell cannot make one.</summary>
public sealed class GridFill
{
    private readonly ColourGrid _grid;
    private readonly GridPatterns _patterns;
    private readonly List<PieceTraits> _tested = [];
    private bool _knownMatchFree;
    private int _drawnCell = -1;

    /// <param name="searchNow">Searches the board once now, so that later draws can skip the whole-board test while it
    /// holds no match; without it every draw searches the board.</param>
    public GridFill(ColourGrid grid, GridPatterns patterns, bool searchNow)
    {
        _grid = grid;
        _patterns = patterns;
        _knownMatchFree = searchNow && !grid.HasAnyMatch(patterns);
    }

    /// <summary>The plain types of <paramref name="pool"/>, one per entry, that leave the board without a ready match when
    /// <paramref name="piece"/> (on the cell at <paramref name="pos"/>, or none) takes them; the piece itself is not changed.</summary>
    public List<Piece.PieceType> TypesMakingNoMatch(GridPos pos, Piece? piece, IReadOnlyList<PieceInfo> pool)
    {
        var eligible = new List<Piece.PieceType>();
        var cell = _grid.IndexOf(pos);
        _tested.Clear();
        _drawnCell = -1;
        if (piece is not null)
            _grid.Clear(cell);
        if (!_knownMatchFree && _grid.HasAnyMatch(_patterns))
            return eligible;
        _drawnCell = cell;
        foreach (var entry in pool)
        {
            if (Piece.IsObstaclePiece(entry.PieceType))
                continue;
            if (piece is not null)
            {
                var traits = PieceTraits.As(piece, entry.PieceType);
                _grid.Put(cell, traits);
                if (_grid.HasMatchTouching(cell, _patterns, asOrigin: true))
                    continue;
                _tested.Add(traits);
            }
            eligible.Add(entry.PieceType);
        }
        return eligible;
    }

    /// <summary>Writes the piece at <paramref name="pos"/> back into the grid as it now is; follows every change of a piece
    /// of the board, drawn or not.</summary>
    public void Placed(GridPos pos, Piece piece)
    {
        var cell = _grid.IndexOf(pos);
        var traits = PieceTraits.Of(piece);
        _grid.Put(cell, traits);
        _knownMatchFree = cell == _drawnCell && _tested.Contains(traits);
        _drawnCell = -1;
    }
}
