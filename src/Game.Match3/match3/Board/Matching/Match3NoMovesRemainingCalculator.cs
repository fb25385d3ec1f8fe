using Engine.Logging;

namespace Match3;

/// <summary>The board's move search and shuffle. A move exists when a NORMAL or HELICOPTER shape can be completed by one
/// piece swapped in from a neighbour, or when a powerup is on the board. A shuffle keeps the board as it was unless a deal
/// is accepted, and after a failed shuffle the next automatic one waits a growing while.</summary>
public sealed class Match3NoMovesRemainingCalculator : NoMovesRemainingCalculator
{
    public const string ReplacingMessage = "Cannot find valid shuffle configuration. Replacing pieces and trying again";
    public const string FailedMessage = "Cannot find valid shuffle configuration even after replacing pieces.";
    public const float FirstRetryDelay = 1f;
    public const float MaxRetryDelay = 16f;

    private static readonly List<MatchPattern> NoPatterns = [];

    private readonly ShuffleBackup _backup = new();
    private readonly BoardSearch _search = new();
    private readonly GridDeal _deal = new();
    private readonly List<Tile> _tiles = [];
    private readonly List<Piece> _pieces = [];
    private readonly List<Piece.PieceType> _typesSeen = [];
    private readonly int[] _typeCounts = new int[(int)Piece.PieceType.SUPER_DISCO + 1];
    private readonly Piece?[] _firstOfType = new Piece?[(int)Piece.PieceType.SUPER_DISCO + 1];
    private double _retryAfter = double.NegativeInfinity;
    private float _retryDelay = FirstRetryDelay;

    public override bool HasMovesRemaining()
    {
        if (Board is not { } board || MatchCalculator.Instance is not { } calculator)
            return false;
        var grid = _search.Capture(board, calculator.Patterns);
        return grid.HasMove(_search.Moves(calculator.Patterns));
    }

    public override bool NeedsReshuffle() =>
        Runtime.Time.Time >= _retryAfter && IsEverythingAtRest() && Match3Services.Find<IBoardInput>()?.IsAtRest != false
        && !HasMovesRemaining();

    public bool CanMatch(MatchPattern pattern, GridPos pos) => CanMatch(pattern, pos, []);

    public bool CanMatch(MatchPattern pattern, GridPos pos, int tileIndexToChange) => CanMatch(pattern, pos, tileIndexToChange, []);

    /// <summary>Whether the piece of the right colour can be swapped into cell <paramref name="pos"/> from a neighbour that is not
    /// part of the shape.</summary>
    public bool CanMoveToMatch(Piece.PieceType pieceType, GridPos pos, List<GridPos> usedPositions)
    {
        if (TileCannotMatch(pos))
            return false;
        if (GetPieceType(pos) == pieceType)
            return true;
        if (Board?.GetTile(pos) is not { } tile || tile.IsMissingTile || tile.ObstacleBlocksFalling() || tile.ObstacleBlocksMatching())
            return false;
        if (tile.Piece?.GetCurrentPieceVariant() is { IsSwipable: false })
            return false;
        foreach (var neighbour in Board.GetAdjacentTiles(tile))
            if (!usedPositions.Contains(neighbour.BoardPos) && !neighbour.ObstacleBlocksMatching() && GetPieceType(neighbour.BoardPos) == pieceType)
                return true;
        return false;
    }

    /// <summary>Deals until the board has a move (and, unless allowed, no ready match). When every deal fails, a few pieces are
    /// recoloured and the deals go on from the last one; a failure then puts every piece back as it was, colours included.
    /// The pieces move only for the deal that stays.</summary>
    public override void Shuffle(int maxShuffles, bool allowAutomatches, bool allowSpecialPieces, bool didReplacement)
    {
        Match3Services.Find<IBoardInput>()?.OnShuffle();
        if (!didReplacement)
            _backup.Capture(GetShuffleTiles(allowSpecialPieces, _tiles));
        var board = Board;
        if (board is not null)
            BeginDeals(board, allowSpecialPieces);
        if (board is not null && TryDeals(maxShuffles, allowAutomatches))
        {
            Accept();
            return;
        }
        if (!didReplacement)
        {
            Log.Warning(ReplacingMessage);
            if (board is not null)
            {
                Recolour(_deal.DealtPieces(_pieces), HasMagicHat());
                _deal.Refresh();
            }
            Match3Services.Find<IBoardInput>()?.OnShuffle();
            if (board is not null && TryDeals(maxShuffles, allowAutomatches))
            {
                Accept();
                return;
            }
        }
        if (board is not null)
            _deal.Apply();
        Log.Error(FailedMessage);
        _backup.Restore();
        _retryAfter = Runtime.Time.Time + _retryDelay;
        _retryDelay = Math.Min(_retryDelay * 2, MaxRetryDelay);
    }

    /// <summary>Recolours pieces so that one type has at least three; coins and, beside a magic hat, purple gems keep their type.</summary>
    public void ReplacePieces(bool allowSpecialPieces)
    {
        _pieces.Clear();
        foreach (var tile in GetShuffleTiles(allowSpecialPieces, _tiles))
            _pieces.Add(tile.Piece!);
        Recolour(_pieces, HasMagicHat());
    }

    /// <summary>The recolouring of <see cref="ReplacePieces"/> over <paramref name="pieces"/>, in the order of their tiles.</summary>
    private void Recolour(List<Piece> pieces, bool magicHat)
    {
        // Per type in the order first met: how many pieces and the first of them.
        _typesSeen.Clear();
        Array.Clear(_typeCounts);
        Array.Clear(_firstOfType);
        foreach (var piece in pieces)
        {
            var type = (int)piece.GetPieceType();
            if (_typeCounts[type]++ == 0)
            {
                _typesSeen.Add((Piece.PieceType)type);
                _firstOfType[type] = piece;
            }
        }
        bool Eligible(Piece.PieceType type) => type != Piece.PieceType.COIN && !(magicHat && type == Piece.PieceType.PURPLE);
        int target = -1, firstEligible = -1;
        for (var i = 0; i < _typesSeen.Count && target < 0; i++)
        {
            if (!Eligible(_typesSeen[i]))
                continue;
            if (firstEligible < 0)
                firstEligible = i;
            if (_typeCounts[(int)_typesSeen[i]] >= 2)
                target = i;
        }
        if (firstEligible < 0)
            return;
        var toReplace = 1;
        if (target < 0)
        {
            target = firstEligible;
            toReplace = 2;
        }
        var targetType = _typesSeen[target];
        foreach (var type in _typesSeen)
        {
            if (toReplace == 0)
                break;
            if (type == targetType || !Eligible(type))
                continue;
            _firstOfType[(int)type]!.SetPieceType(targetType);
            toReplace--;
        }
    }

    private void Accept()
    {
        _deal.Apply();
        _retryDelay = FirstRetryDelay;
        _retryAfter = double.NegativeInfinity;
        OnValidShuffleFound();
    }

    private static bool HasMagicHat()
    {
        foreach (var tile in Board?.GetAllTiles() ?? [])
            if (tile.HasObstacle(Obstacle.ObstacleType.MAGICHAT))
                return true;
        return false;
    }

    private bool CanMatch(MatchPattern pattern, GridPos pos, List<GridPos> used)
    {
        for (var i = 0; i < pattern.MatchingCells.Count; i++)
            if (CanMatch(pattern, pos, i, used))
                return true;
        return false;
    }

    private bool CanMatch(MatchPattern pattern, GridPos pos, int tileIndexToChange, List<GridPos> used)
    {
        var cells = pattern.MatchingCells;
        if (cells.Count < 2)
            return false;
        var colour = GetPieceType(pos + cells[tileIndexToChange == 0 ? 1 : 0]);
        if (colour == Piece.PieceType.NONE)
            return false;
        used.Clear();
        for (var j = 0; j < cells.Count; j++)
        {
            if (j == tileIndexToChange)
                continue;
            var cell = pos + cells[j];
            used.Add(cell);
            if (GetPieceType(cell) != colour || TileCannotMatch(cell))
                return false;
        }
        return CanMoveToMatch(colour, pos + cells[tileIndexToChange], used);
    }

    /// <summary>Copies the board into the grid and starts the deals from the pieces as they lie.</summary>
    private void BeginDeals(Board board, bool allowSpecialPieces) =>
        _deal.Begin(_search.Capture(board, MatchCalculator.Instance?.Patterns ?? NoPatterns), GetShuffleTiles(allowSpecialPieces, _tiles));

    /// <summary>Deals on the grid until a deal is acceptable; the pieces stay where they are.</summary>
    private bool TryDeals(int maxShuffles, bool allowAutomatches)
    {
        var calculator = MatchCalculator.Instance;
        var patterns = calculator?.Patterns ?? NoPatterns;
        var superDisco = Match3Services.Find<IProgressionFlags>()?.IsSuperDiscoBallActive == true;
        var grid = _search.Grid;
        for (var attempt = 0; attempt < maxShuffles; attempt++)
        {
            if (allowAutomatches)
                _deal.DealRandom(Runtime.Random);
            else
                _deal.DealAvoidingMatches(Runtime.Random, _search.All(patterns));
            if (calculator is not null && grid.HasMove(_search.Moves(patterns))
                && (allowAutomatches || !grid.HasAnyMatch(_search.Automatches(patterns, superDisco))))
                return true;
        }
        return false;
    }
}
