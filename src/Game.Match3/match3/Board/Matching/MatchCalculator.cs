namespace Match3;

/// <summary>Finds the matches on the live board: every pattern laid over every position, type by type in priority order,
/// overlapping finds merged into the match found first.</summary>
public sealed class MatchCalculator : Component, IAutomatchFinder
{
    private static readonly Match.MatchType[] BelowDisco =
        [Match.MatchType.BOMB, Match.MatchType.ROCKET_HORIZONTAL, Match.MatchType.ROCKET_VERTICAL];

    private static readonly Dictionary<Match.MatchType, Match.MatchType[]> HigherPriority = new()
    {
        [Match.MatchType.NORMAL] = [Match.MatchType.HELICOPTER, Match.MatchType.ROCKET_VERTICAL, Match.MatchType.ROCKET_HORIZONTAL, Match.MatchType.BOMB, Match.MatchType.DISCO],
        [Match.MatchType.HELICOPTER] = [Match.MatchType.ROCKET_VERTICAL, Match.MatchType.ROCKET_HORIZONTAL, Match.MatchType.BOMB, Match.MatchType.DISCO],
        [Match.MatchType.ROCKET_VERTICAL] = [Match.MatchType.BOMB, Match.MatchType.DISCO],
        [Match.MatchType.ROCKET_HORIZONTAL] = [Match.MatchType.BOMB, Match.MatchType.DISCO],
        [Match.MatchType.BOMB] = [Match.MatchType.DISCO],
    };

    private static readonly List<Tile> NoTiles = [];

    private readonly MatchPool _pool = new();
    private readonly MatchCells _cells = new();

    private List<MatchPattern> _patterns = DefaultMatchPatterns.Create();

    public static MatchCalculator? Instance => Match3Services.Find<MatchCalculator>();

    /// <summary>Designer data: the order of the list is the order in which patterns of one type are tried.</summary>
    public List<MatchPattern> Patterns
    {
        get => _patterns;
        set => _patterns = value;
    }

    private static Board? Board => Match3.Board.Instance;

    public List<Match> CalcMatchesPattern(List<Tile> swappedTiles)
    {
        var result = new List<Match>();
        FindMatchesPattern(swappedTiles, result);
        return result;
    }

    public List<Match> CalcMatchesIncluding(List<Tile> swappedTiles)
    {
        var matches = new List<Match>();
        FindMatchesIncluding(swappedTiles, matches);
        return matches;
    }

    /// <summary>Adds the matches that take in at least one of <paramref name="swappedTiles"/> to <paramref name="matches"/>, each
    /// held once for the caller, who releases it when done; a match that takes in none goes back to the pool.</summary>
    public void FindMatchesIncluding(List<Tile> swappedTiles, List<Match> matches)
    {
        var first = matches.Count;
        FindMatchesPattern(swappedTiles, matches);
        var kept = first;
        for (var i = first; i < matches.Count; i++)
        {
            var match = matches[i];
            if (IncludesAtLeastOneTile(match.Tiles, swappedTiles))
                matches[kept++] = match;
            else
                match.Release();
        }
        matches.RemoveRange(kept, matches.Count - kept);
    }

    public List<Match> CalcAutoMatches(bool waitForLargerMatches)
    {
        var matches = new List<Match>();
        FindAutoMatches(waitForLargerMatches, matches);
        return matches;
    }

    /// <summary>Adds the board's automatches to <paramref name="matches"/>, each held once for the caller, who releases it when
    /// done. With <paramref name="waitForLargerMatches"/> a match under a moving piece or one that could still grow is left out,
    /// and its object goes back to the pool.</summary>
    public void FindAutoMatches(bool waitForLargerMatches, List<Match> matches)
    {
        var first = matches.Count;
        FindMatchesPattern(NoTiles, matches);
        if (!waitForLargerMatches)
            return;
        var kept = first;
        for (var i = first; i < matches.Count; i++)
        {
            var match = matches[i];
            if (AreTilesAboveAtRest(match.Tiles) && !HasPotentialLargerMatch(match))
                matches[kept++] = match;
            else
                match.Release();
        }
        matches.RemoveRange(kept, matches.Count - kept);
    }

    private void FindMatchesPattern(List<Tile> swappedTiles, List<Match> result)
    {
        CalcPowerupUsedMatches(swappedTiles, result);
        if (Board is not { } board)
            return;
        _cells.Read(board, swappedTiles, this);
        var superDisco = Match3Services.Find<IProgressionFlags>()?.IsSuperDiscoBallActive == true;
        LayPatterns(board, result, superDisco ? Match.MatchType.SUPER_DISCO : Match.MatchType.DISCO, true);
        foreach (var type in BelowDisco)
            LayPatterns(board, result, type, true);
        LayPatterns(board, result, Match.MatchType.HELICOPTER, false);
        LayPatterns(board, result, Match.MatchType.NORMAL, true);
    }

    public BoardSearch Search { get; } = new();

    /// <summary>Whether <see cref="CalcAutoMatches"/> would find anything, without building a match.</summary>
    public bool HasAutomatch(Board board) =>
        Search.Capture(board, _patterns).HasAnyMatch(Search.Automatches(_patterns, Match3Services.Find<IProgressionFlags>()?.IsSuperDiscoBallActive == true));

    public bool HasAnyMatch(Board board) => Search.Capture(board, _patterns).HasAnyMatch(Search.All(_patterns));

    /// <summary>The plain types of <paramref name="pool"/>, one per entry, that leave the board without a ready match when the
    /// piece at <paramref name="pos"/> takes them; the piece itself is not changed.</summary>
    public List<Piece.PieceType> GetTypesMakingNoMatch(Board board, GridPos pos, IReadOnlyList<PieceInfo> pool) =>
        new GridFill(Search.Capture(board, _patterns), Search.All(_patterns), searchNow: false)
            .TypesMakingNoMatch(pos, board.GetTile(pos)?.Piece, pool);

    /// <summary>Draws for many pieces of the board in a row, on a copy of the board kept up to date piece by piece.</summary>
    public GridFill StartFill(Board board) => Search.StartFill(board, _patterns);

    /// <summary>Lays every pattern of one type over the cells read last, column by column; a find that touches an earlier
    /// match merges into the first such match when <paramref name="overlap"/> is set and is dropped otherwise.</summary>
    private void LayPatterns(Board board, List<Match> matches, Match.MatchType matchType, bool overlap)
    {
        foreach (var pattern in _patterns)
        {
            if (pattern.MyMatchType != matchType)
                continue;
            for (var x = 0; x < board.Width; x++)
            {
                for (var y = 0; y < board.Height; y++)
                {
                    var start = new GridPos(x, y);
                    if (!_cells.Holds(start, pattern))
                        continue;
                    if (GetOverlappingMatch(board, start, pattern, matches) is not { } existing)
                        matches.Add(Build(board, start, pattern, _pool.Rent(pattern.MyMatchType)));
                    else if (overlap)
                        AddMissingTiles(board, start, pattern, existing);
                }
            }
        }
    }

    public Match? CalcMatch(GridPos start, List<Tile> swappedTiles, MatchPattern pattern, bool ignoreInteractable) =>
        Board is { } board && Holds(board, start, swappedTiles, pattern, ignoreInteractable)
            ? Build(board, start, pattern, new Match(pattern.MyMatchType))
            : null;

    /// <summary>Whether the pattern laid with its origin at <paramref name="start"/> covers pieces of one colour.</summary>
    private bool Holds(Board board, GridPos start, List<Tile> swappedTiles, MatchPattern pattern, bool ignoreInteractable)
    {
        if (board.GetTile(start)?.Piece is not { } origin || !CanStartPattern(origin))
            return false;
        var colour = origin.GetPieceType();
        var cells = pattern.MatchingCells;
        if (cells.Count == 0)
            return false;
        foreach (var offset in cells)
            if (!IsMatch(colour, board.GetTile(start + offset), swappedTiles, ignoreInteractable))
                return false;
        return true;
    }

    /// <summary>Powerups and obstacle pieces never start a pattern.</summary>
    internal static bool CanStartPattern(Piece piece) => !piece.IsPowerup() && !piece.IsObstaclePiece();

    private static Match Build(Board board, GridPos start, MatchPattern pattern, Match match)
    {
        foreach (var offset in pattern.MatchingCells)
            match.Tiles.Add(board.GetTile(start + offset)!);
        return match;
    }

    /// <summary>The first of <paramref name="matches"/> that shares a tile with the pattern's cells.</summary>
    private static Match? GetOverlappingMatch(Board board, GridPos start, MatchPattern pattern, List<Match> matches)
    {
        foreach (var existing in matches)
            foreach (var offset in pattern.MatchingCells)
                if (existing.Tiles.Contains(board.GetTile(start + offset)!))
                    return existing;
        return null;
    }

    /// <summary>Appends the pattern's tiles not yet listed; the match's type stays.</summary>
    private static void AddMissingTiles(Board board, GridPos start, MatchPattern pattern, Match existing)
    {
        foreach (var offset in pattern.MatchingCells)
        {
            var tile = board.GetTile(start + offset)!;
            if (!existing.Tiles.Contains(tile))
                existing.Tiles.Add(tile);
        }
    }

    public void CalcPowerupUsedMatches(List<Tile> swappedTiles, List<Match> matches)
    {
        foreach (var tile in swappedTiles)
        {
            if (tile.Piece?.IsPowerup() != true)
                continue;
            var match = new Match(Match.MatchType.POWERUP_USED);
            match.Tiles.Add(tile);
            matches.Add(match);
        }
    }

    public bool IsMatch(Piece.PieceType pieceType, Tile? tile, List<Tile> swappedTiles, bool ignoreInteractable)
    {
        if (tile is null || tile.IsMissingTile || tile.ObstacleBlocksFalling() || tile.ObstacleBlocksMatching())
            return false;
        if (tile.Piece is { } piece)
            return piece.GetPieceType() == pieceType && (ignoreInteractable || IsInteractable(tile, swappedTiles));
        return ignoreInteractable && FallCalculator.Instance?.HasFallablePiece(tile.BoardPos, false, false, true) == true;
    }

    public static bool IsInteractable(Tile tile, List<Tile> swappedTiles) =>
        tile.Piece?.IsInteractable() == true || swappedTiles.Contains(tile);

    public List<MatchPattern> GetPatterns(Match.MatchType matchType)
    {
        var patterns = new List<MatchPattern>();
        AddPatterns(matchType, patterns);
        return patterns;
    }

    /// <summary>Adds the patterns of <paramref name="matchType"/> to <paramref name="patterns"/>, in their order.</summary>
    public void AddPatterns(Match.MatchType matchType, List<MatchPattern> patterns)
    {
        foreach (var pattern in _patterns)
            if (pattern.MyMatchType == matchType)
                patterns.Add(pattern);
    }

    public List<MatchPattern> GetAllPatterns() => [.. _patterns];

    /// <summary>Whether a shape of a higher type could still complete over one of the match's tiles, counting cells
    /// that a falling piece can still reach.</summary>
    public bool HasPotentialLargerMatch(Match match)
    {
        if (Board is not { } board || !HigherPriority.TryGetValue(match.MyMatchType, out var types))
            return false;
        foreach (var type in types)
            foreach (var pattern in _patterns)
                if (pattern.MyMatchType == type)
                    foreach (var tile in match.Tiles)
                        foreach (var offset in pattern.MatchingCells)
                            if (Holds(board, tile.BoardPos - offset, NoTiles, pattern, true))
                                return true;
        return false;
    }

    public static bool AreTilesAboveAtRest(List<Tile> tiles)
    {
        foreach (var tile in tiles)
            if (Board?.GetTileAbove(tile) is { } above && !above.IsAtRest())
                return false;
        return true;
    }

    public static bool IncludesAtLeastOneTile(List<Tile> tiles, List<Tile> tilesToInclude)
    {
        foreach (var tile in tilesToInclude)
            if (tiles.Contains(tile))
                return true;
        return false;
    }

    protected override void Awake()
    {
        Runtime.Singletons.Register(this);
        Runtime.Singletons.Register<IAutomatchFinder>(this);
    }
}
