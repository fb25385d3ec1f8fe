namespace Match3;

/// <summary>A compact copy of the board for match search, move search, fill and shuffle: per cell the piece's code and what
/// the cell allows, laid out row by row with a margin wide enough that shape offsets never need a bounds check.
/// Codes are piece types; <see cref="None"/> marks a cell that cannot take the part.</summary>
public sealed class ColourGrid
{
    public const int None = -1;

    private int[] origin = [];
    private int[] match = [];
    private int[] colour = [];
    private bool[] searchable = [];
    private bool[] blocksMatching = [];
    private bool[] usable = [];
    private bool[] swapTarget = [];
    private bool[] powerup = [];
    private int powerupsOnOpenTiles;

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
        powerupsOnOpenTiles = 0;
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                var cell = IndexOf(x, y);
                var tile = board.GetTile(x, y);
                if (tile is null)
                    continue;
                var covered = tile.HasObstacle();
                blocksMatching[cell] = covered && tile.ObstacleBlocksMatching();
                searchable[cell] = !blocksMatching[cell];
                usable[cell] = !tile.IsMissingTile && !blocksMatching[cell] && !(covered && tile.ObstacleBlocksFalling());
                if (tile.Piece is { } piece)
                    Put(cell, PieceTraits.Of(piece));
                else
                    Clear(cell);
            }
        }
    }

    /// <summary>Puts a piece with these traits on the cell.</summary>
    public void Put(int cell, in PieceTraits piece)
    {
        if (powerup[cell] && !blocksMatching[cell])
            powerupsOnOpenTiles--;
        var type = piece.Type;
        var plain = !Piece.IsPowerup(type) && !Piece.IsObstaclePiece(type);
        origin[cell] = plain ? (int)type : None;
        match[cell] = plain && usable[cell] && piece.IsInteractable ? (int)type : None;
        colour[cell] = Piece.IsColorPiece(type) && !blocksMatching[cell] ? (int)type : None;
        swapTarget[cell] = usable[cell] && piece.Swipable;
        powerup[cell] = Piece.IsPowerup(type);
        if (powerup[cell] && !blocksMatching[cell])
            powerupsOnOpenTiles++;
    }

    /// <summary>Empties the cell.</summary>
    public void Clear(int cell)
    {
        if (powerup[cell] && !blocksMatching[cell])
            powerupsOnOpenTiles--;
        origin[cell] = match[cell] = colour[cell] = None;
        swapTarget[cell] = usable[cell];
        powerup[cell] = false;
    }

    /// <summary>Whether any shape completes anywhere on the board.</summary>
    public bool HasAnyMatch(GridPatterns patterns)
    {
        if (patterns.Shapes.IsEmpty)
            return false;
        for (var y = 0; y < Height; y++)
            for (int start = IndexOf(0, y), end = start + Width; start < end; start++)
                if (origin[start] != None && patterns.Shapes.Matches(match, origin, start, origin[start]))
                    return true;
        return false;
    }

    /// <summary>Whether a shape completes with <paramref name="cell"/> among its cells, or, when <paramref name="asOrigin"/>,
    /// as the origin of a shape that does not cover it.</summary>
    public bool HasMatchTouching(int cell, GridPatterns patterns, bool asOrigin)
    {
        if (match[cell] != None && !patterns.Touching.IsEmpty && patterns.Touching.Matches(match, origin, cell, match[cell]))
            return true;
        return asOrigin && origin[cell] != None && !patterns.OriginOnly.IsEmpty && patterns.OriginOnly.Matches(match, origin, cell, origin[cell]);
    }

    /// <summary>Whether one swap completes a move shape, or a powerup stands on a tile that does not block matching.</summary>
    public bool HasMove(GridMoves moves)
    {
        if (moves.PatternCount == 0)
            return false;
        if (powerupsOnOpenTiles > 0)
            return true;
        for (var y = 0; y < Height; y++)
            for (int cell = IndexOf(0, y), end = cell + Width; cell < end; cell++)
                if (searchable[cell])
                    foreach (var move in moves.Moves)
                        if (CanMove(move, cell))
                            return true;
        return false;
    }

    /// <summary>Colours here are those of cells that do not block matching, so one comparison answers both questions.</summary>
    private bool CanMove(GridMove move, int cell)
    {
        var code = colour[cell + move.Source];
        if (code == None)
            return false;
        foreach (var step in move.Rest)
            if (colour[cell + step] != code)
                return false;
        var target = cell + move.Target;
        if (colour[target] == code)
            return true;
        if (!swapTarget[target])
            return false;
        return CanSwapIn(code, target - 1, move, cell) || CanSwapIn(code, target + Stride, move, cell)
            || CanSwapIn(code, target + 1, move, cell) || CanSwapIn(code, target - Stride, move, cell);
    }

    private bool CanSwapIn(int code, int neighbour, GridMove move, int cell) =>
        colour[neighbour] == code && Array.IndexOf(move.Others, neighbour - cell) < 0;

    private void Resize(int width, int height, int margin)
    {
        var stride = width + 2 * margin;
        var size = stride * (height + 2 * margin);
        (Width, Height, Margin, Stride) = (width, height, margin, stride);
        if (origin.Length != size)
        {
            origin = new int[size];
            match = new int[size];
            colour = new int[size];
            searchable = new bool[size];
            blocksMatching = new bool[size];
            usable = new bool[size];
            swapTarget = new bool[size];
            powerup = new bool[size];
        }
        Array.Fill(origin, None);
        Array.Fill(match, None);
        Array.Fill(colour, None);
        Array.Clear(searchable);
        Array.Clear(blocksMatching);
        Array.Clear(usable);
        Array.Clear(swapTarget);
        Array.Clear(powerup);
    }
}
