namespace Match3;

/// <summary>A compact copy of the board for match search, move search, fill and shuffle: per cell the piece's code and what
/// the cell allows, laid out row by row with a margin wide enough that shape offsets never need a bounds check.
/// Codes are piece types; <see cref="None"/> marks a cell that cannot take the part.</summary>
public sealed class ColourGrid
{
    public const int None = -1;

    private int[] _origin = [];
    private int[] _match = [];
    private int[] _colour = [];
    private bool[] _blocksMatching = [];
    private bool[] _usable = [];
    private bool[] _swapTarget = [];
    private bool[] _powerup = [];
    private int _powerupsOnOpenTiles;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Margin { get; private set; }
    public int Stride { get; private set; }

    public int IndexOf(int x, int y) => (y + Margin) * Stride + x + Margin;

    public int IndexOf(GridPos pos) => IndexOf(pos.X, pos.Y);

    /// <summary>Copies the board; <paramref name="margin"/> must exceed the largest shape offset.</summary>
    public void Capture(Board board, int margin)
    {
        Resize(board.Width, board.Height, margin);
        _powerupsOnOpenTiles = 0;
        var columns = board.TileRows;
        for (var x = 0; x < Width; x++)
        {
            var column = x < columns.Count ? columns[x] : null;
            for (int y = 0, cell = IndexOf(x, 0); y < Height; y++, cell += Stride)
            {
                _powerup[cell] = false;
                if (column is null || y >= column.Count)
                {
                    _blocksMatching[cell] = _usable[cell] = _swapTarget[cell] = false;
                    _origin[cell] = _match[cell] = _colour[cell] = None;
                    continue;
                }
                var tile = column[y];
                var covered = tile.HasObstacle();
                var blocksMatching = covered && tile.ObstacleBlocksMatching();
                _blocksMatching[cell] = blocksMatching;
                _usable[cell] = !tile.IsMissingTile && !blocksMatching && !(covered && tile.ObstacleBlocksFalling());
                if (tile.Piece is { } piece)
                    Put(cell, PieceTraits.Of(piece));
                else
                    Clear(cell);
            }
        }
    }

    /// <summary>Puts a piece with these traits on the cell.</summary>
    public void Put(int cell, in PieceTraits piece) => Put(cell, GridPiece.Of(piece));

    /// <summary>Puts a piece with these codes on the cell.</summary>
    public void Put(int cell, in GridPiece piece)
    {
        var blocksMatching = _blocksMatching[cell];
        var usable = _usable[cell];
        if (!blocksMatching)
            _powerupsOnOpenTiles += (piece.Powerup ? 1 : 0) - (_powerup[cell] ? 1 : 0);
        _origin[cell] = piece.Code;
        _match[cell] = usable && piece.Interactable ? piece.Code : None;
        _colour[cell] = blocksMatching ? None : piece.Colour;
        _swapTarget[cell] = usable && piece.Swipable;
        _powerup[cell] = piece.Powerup;
    }

    /// <summary>Empties the cell.</summary>
    public void Clear(int cell)
    {
        if (_powerup[cell] && !_blocksMatching[cell])
            _powerupsOnOpenTiles--;
        _origin[cell] = _match[cell] = _colour[cell] = None;
        _swapTarget[cell] = _usable[cell];
        _powerup[cell] = false;
    }

    /// <summary>Leaves the cell's piece out of match searches until the next <see cref="Put"/>, which a deal makes on every cell
    /// it withholds before the board is searched for moves: only the codes that shapes compare are cleared.</summary>
    public void Withhold(int cell) => _origin[cell] = _match[cell] = None;

    /// <summary>Whether any shape completes anywhere on the board.</summary>
    public bool HasAnyMatch(GridPatterns patterns)
    {
        if (patterns.Shapes.IsEmpty)
            return false;
        for (var y = 0; y < Height; y++)
            for (int start = IndexOf(0, y), end = start + Width; start < end; start++)
                if (_origin[start] != None && patterns.Shapes.Matches(_match, _origin, start, _origin[start]))
                    return true;
        return false;
    }

    /// <summary>Whether a shape completes with <paramref name="cell"/> among its cells, or, when <paramref name="asOrigin"/>,
    /// as the origin of a shape that does not cover it.</summary>
    public bool HasMatchTouching(int cell, GridPatterns patterns, bool asOrigin)
    {
        if (_match[cell] != None && !patterns.Touching.IsEmpty && patterns.Touching.Matches(_match, _origin, cell, _match[cell]))
            return true;
        return asOrigin && _origin[cell] != None && !patterns.OriginOnly.IsEmpty && patterns.OriginOnly.Matches(_match, _origin, cell, _origin[cell]);
    }

    /// <summary>Whether a piece with these codes would complete a shape among its cells if put on <paramref name="cell"/>;
    /// the shapes never read their own cell, so nothing is written.</summary>
    public bool WouldMatchAt(int cell, in GridPiece piece, GridPatterns patterns) =>
        _usable[cell] && piece.Interactable && piece.Code != None && !patterns.Touching.IsEmpty
        && patterns.Touching.Matches(_match, _origin, cell, piece.Code);

    /// <summary>Whether one swap completes a move shape, or a powerup stands on a tile that does not block matching.</summary>
    public bool HasMove(GridMoves moves)
    {
        if (moves.PatternCount == 0)
            return false;
        if (_powerupsOnOpenTiles > 0)
            return true;
        var colours = _colour;
        var groups = moves.Groups;
        for (var y = 0; y < Height; y++)
        {
            for (int cell = IndexOf(0, y), end = cell + Width; cell < end; cell++)
            {
                var code = colours[cell];
                if (code == None)
                    continue;
                foreach (var group in groups)
                    if (colours[cell + group.FirstStep] == code)
                        foreach (var move in group.Moves)
                            if (CanMove(move, cell, code))
                                return true;
            }
        }
        return false;
    }

    /// <summary>Colours here are those of cells that do not block matching, so one comparison answers both questions.</summary>
    private bool CanMove(GridMove move, int cell, int code)
    {
        foreach (var step in move.Rest)
            if (_colour[cell + step] != code)
                return false;
        var target = cell + move.Target;
        if (_colour[target] == code)
            return true;
        if (!_swapTarget[target])
            return false;
        var sides = move.Sides;
        return ((sides & SwapSides.Left) != 0 && _colour[target - 1] == code) || ((sides & SwapSides.Up) != 0 && _colour[target + Stride] == code)
            || ((sides & SwapSides.Right) != 0 && _colour[target + 1] == code) || ((sides & SwapSides.Down) != 0 && _colour[target - Stride] == code);
    }

    /// <summary>Sizes the grid; the margin cells are set once, when the size changes, and never written afterwards.</summary>
    private void Resize(int width, int height, int margin)
    {
        if ((Width, Height, Margin) == (width, height, margin) && _origin.Length > 0)
            return;
        var stride = width + 2 * margin;
        var size = stride * (height + 2 * margin);
        (Width, Height, Margin, Stride) = (width, height, margin, stride);
        if (_origin.Length != size)
        {
            _origin = new int[size];
            _match = new int[size];
            _colour = new int[size];
            _blocksMatching = new bool[size];
            _usable = new bool[size];
            _swapTarget = new bool[size];
            _powerup = new bool[size];
        }
        Array.Fill(_origin, None);
        Array.Fill(_match, None);
        Array.Fill(_colour, None);
        Array.Clear(_blocksMatching);
        Array.Clear(_usable);
        Array.Clear(_swapTarget);
        Array.Clear(_powerup);
    }
}
