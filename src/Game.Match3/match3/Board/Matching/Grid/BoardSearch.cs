namespace Match3;

/// <summary>The board's <see cref="ColourGrid"/> and the shapes compiled for it, recompiled only when the patterns change.
/// Patterns are designer data replaced as a whole list, so their fingerprints are taken again only for another list.</summary>
public sealed class BoardSearch
{
    private static readonly Func<Match.MatchType, bool> AnyType = _ => true;
    private static readonly Func<Match.MatchType, bool> AutoTypes = type => IsAutomatchType(type, false);
    private static readonly Func<Match.MatchType, bool> AutoTypesSuperDisco = type => IsAutomatchType(type, true);

    private List<MatchPattern>? _fingerprinted;
    private int _fingerprintedCount;
    private (int Any, int Auto, int AutoSuperDisco, int Moves) _fingerprints;
    private int _extentFingerprint;
    private int _extent = -1;
    private GridPatterns? _all;
    private GridPatterns? _auto;
    private GridPatterns? _autoSuperDisco;
    private GridMoves? _moves;

    public ColourGrid Grid { get; } = new();

    /// <summary>The fill's own copy, so searches during a fill leave it alone.</summary>
    private ColourGrid FillGrid { get; } = new();

    /// <summary>The types an automatch search tries: disco or super disco by the progression flag, then bombs, rockets,
    /// helicopters and plain lines.</summary>
    public static bool IsAutomatchType(Match.MatchType type, bool superDisco) => type switch
    {
        Match.MatchType.DISCO => !superDisco,
        Match.MatchType.SUPER_DISCO => superDisco,
        Match.MatchType.BOMB or Match.MatchType.ROCKET_HORIZONTAL or Match.MatchType.ROCKET_VERTICAL
            or Match.MatchType.HELICOPTER or Match.MatchType.NORMAL => true,
        _ => false,
    };

    /// <summary>Copies the board into the grid with a margin wide enough for the patterns.</summary>
    public ColourGrid Capture(Board board, List<MatchPattern> patterns)
    {
        var fingerprint = FingerprintsOf(patterns).Any;
        if (_extent < 0 || fingerprint != _extentFingerprint)
            (_extentFingerprint, _extent) = (fingerprint, Math.Max(GridPatterns.ExtentOf(patterns), GridMoves.SpanOf(patterns)));
        Grid.Capture(board, _extent + 1);
        return Grid;
    }

    /// <summary>A fill on its own copy of the board, with the margin and shapes of <see cref="Capture"/>.</summary>
    public GridFill StartFill(Board board, List<MatchPattern> patterns)
    {
        Capture(board, patterns);
        FillGrid.Capture(board, _extent + 1);
        return new GridFill(FillGrid, All(patterns), searchNow: true);
    }

    public GridPatterns All(List<MatchPattern> patterns) => Compiled(ref _all, patterns, AnyType, FingerprintsOf(patterns).Any);

    public GridPatterns Automatches(List<MatchPattern> patterns, bool superDisco) =>
        superDisco
            ? Compiled(ref _autoSuperDisco, patterns, AutoTypesSuperDisco, FingerprintsOf(patterns).AutoSuperDisco)
            : Compiled(ref _auto, patterns, AutoTypes, FingerprintsOf(patterns).Auto);

    public GridMoves Moves(List<MatchPattern> patterns)
    {
        var fingerprint = FingerprintsOf(patterns).Moves;
        if (_moves is null || _moves.Fingerprint != fingerprint || _moves.Stride != Grid.Stride)
            _moves = GridMoves.Compile(patterns, fingerprint, Grid.Stride);
        return _moves;
    }

    private (int Any, int Auto, int AutoSuperDisco, int Moves) FingerprintsOf(List<MatchPattern> patterns)
    {
        if (!ReferenceEquals(patterns, _fingerprinted) || patterns.Count != _fingerprintedCount)
        {
            _fingerprints = (GridPatterns.FingerprintOf(patterns, AnyType), GridPatterns.FingerprintOf(patterns, AutoTypes),
                GridPatterns.FingerprintOf(patterns, AutoTypesSuperDisco), GridPatterns.FingerprintOf(patterns, GridMoves.IsMoveType));
            (_fingerprinted, _fingerprintedCount) = (patterns, patterns.Count);
        }
        return _fingerprints;
    }

    private GridPatterns Compiled(ref GridPatterns? cached, List<MatchPattern> patterns, Func<Match.MatchType, bool> include, int fingerprint)
    {
        if (cached is null || cached.Fingerprint != fingerprint || cached.Stride != Grid.Stride)
            cached = GridPatterns.Compile(patterns, include, fingerprint, Grid.Stride);
        return cached;
    }
}
