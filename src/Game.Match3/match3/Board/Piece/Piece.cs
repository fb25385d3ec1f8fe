namespace Match3;

/// <summary>A gem, powerup or special piece on the board. Its type picks the current variant, which answers
/// the questions that differ between special pieces.</summary>
public sealed partial class Piece : Component
{

    private PieceType _pieceType;
    private PieceType _colorType;
    // What the goal routing reads of this piece's match; it only reads it during the call, so the next piece on this object reuses it.
    private PieceInfo? _reportedInfo;
    private List<PieceVariant>? _variants;
    private DeferredPieceVariants? _deferredVariants;
    private bool _deferredVariantsLooked;
    private PieceVariant? _currentVariant;
    private bool _notifiedMatched;
    private Match? _match;

    public float LastPieceTypeChangeTime { get; private set; }
    /// <summary>The match that last took this piece, held until another match takes it, the piece becomes a powerup or it is
    /// destroyed.</summary>
    public Match? Match
    {
        get => _match;
        private set
        {
            value?.Hold();
            _match?.Release();
            _match = value;
        }
    }

    public bool WasAutomatched { get; set; }

    /// <summary>Every variant of the template built so far, inactive ones included: those it builds at once in hierarchy order,
    /// then the deferred ones in the order they were built.</summary>
    public IReadOnlyList<PieceVariant> Variants => VariantList;

    private List<PieceVariant> VariantList => _variants ??= GameObject.GetComponentsInChildren<PieceVariant>(includeInactive: true);

    /// <summary>Builds the template's deferred variant of the type if it has one not built yet, so that <see cref="Variants"/>
    /// holds every variant that can serve the type.</summary>
    public void BuildDeferredVariant(PieceType type)
    {
        if (!_deferredVariantsLooked)
        {
            _deferredVariantsLooked = true;
            _deferredVariants = GetComponent<DeferredPieceVariants>();
        }
        if (_deferredVariants is null)
            return;
        var variants = VariantList;
        if (_deferredVariants.BuildOnce(type) is { } built)
            variants.Add(built);
    }

    public PieceType GetPieceType() => _pieceType;

    public PieceType GetColorType() => _colorType;

    public void SetColorType(PieceType colour) => _colorType = colour;

    /// <summary>Stores the type and switches on the variant that serves it; the duck variant also serves BIGDUCK.</summary>
    public void SetPieceType(PieceType type)
    {
        _pieceType = type;
        LastPieceTypeChangeTime = (float)Runtime.Time.Time;
        if (!IsColorPiece(type))
            _heldOtherThanColours = true;
        BuildDeferredVariant(type == PieceType.BIGDUCK ? PieceType.DUCK : type);
        var variants = Variants;
        for (var i = 0; i < variants.Count; i++)
        {
            var variant = variants[i];
            if (type == PieceType.BIGDUCK && variant.PieceType == PieceType.DUCK)
            {
                variant.PieceType = PieceType.BIGDUCK;
                _currentVariant = variant;
                variant.GameObject.SetActive(true);
            }
            else if (variant.PieceType == type)
            {
                _currentVariant = variant;
                variant.GameObject.SetActive(true);
                variant.OnSelected();
            }
            else if (variant.GameObject != GameObject)
            {
                variant.GameObject.SetActive(false);
            }
        }
    }

    public void SetPieceInfo(PieceType type, PieceType colour, int startState, List<string>? extraDetails)
    {
        SetColorType(colour);
        SetPieceType(type);
        SetPieceExtraDetails(startState, extraDetails);
    }

    public void SetPieceInfo(PieceInfo info) => SetPieceInfo(info.PieceType, info.ColorType, info.StartState, info.ExtraDetails);

    public void SetPieceExtraDetails(int startState, List<string>? extraDetails) => _currentVariant?.SetExtraDetails(startState, extraDetails);

    public PieceVariant? GetCurrentPieceVariant() => _currentVariant;

    public PieceVariant? GetVariantOfType(PieceType type)
    {
        BuildDeferredVariant(type);
        return Variants.FirstOrDefault(v => v.PieceType == type);
    }

    public bool CanBeHit() => _currentVariant?.CanBeHit() ?? true;

    public bool FallDiagonally => _currentVariant?.FallsDiagonally ?? true;

    public bool IsInteractable() => (_currentVariant?.IsSwipable ?? true) && IsAtRest();

    public bool IsLocked() => Tile is { } tile && tile.GetObstacle(Obstacle.ObstacleType.CHAIN) is not null;

    public bool IsDiscoAndCannotFire() => IsDiscoType() && Board.Instance?.GetRandomTilesWithBasicPiece(1) is null;

    /// <summary>Switches off the objects of all variants.</summary>
    public void Hide()
    {
        var variants = Variants;
        for (var i = 0; i < variants.Count; i++)
            if (variants[i].GameObject != GameObject)
                variants[i].GameObject.SetActive(false);
    }

    /// <summary>Reports the piece's match once to the statistics and the goal routing.</summary>
    public void NotifyMatched(Tile? spawnTile = null)
    {
        if (_notifiedMatched)
            return;
        _notifiedMatched = true;
        spawnTile ??= Tile;
        Match3Services.Find<IInGameStats>()?.Increment(MatchedStatName(GetPieceType()), 1);
        var routing = Match3Services.Require<IPieceCollectionRouting>();
        var info = _reportedInfo ??= new PieceInfo();
        info.PieceType = _pieceType;
        info.ColorType = _colorType;
        routing.NofityMatch(info, spawnTile, Transform.Position);
    }

    public void ClearNotifyMatchedFlag() => _notifiedMatched = false;

    /// <summary>Passes the piece's match on to its own cell's obstacles; special pieces never hit obstacles.</summary>
    public void CheckObstacleHitTile(Tile? tile)
    {
        if (tile is not null && !IsObstaclePiece())
            tile.MatchObstacles(this, 1);
    }

    /// <summary>Tells each neighbour's piece and top obstacle that this piece's match was made next to them.</summary>
    public void CheckObstacleHitsAdjacent(Tile? tile)
    {
        var board = Board.Instance;
        if (tile is null || IsObstaclePiece() || board is null)
            return;
        for (var side = 0; side < Board.AdjacentSides; side++)
        {
            if (board.GetAdjacentTile(tile, side) is not { } neighbour)
                continue;
            neighbour.Piece?.OnAdjacentTileMatched(GetPieceType(), Match);
            if (Match is not null)
                neighbour.MatchObstaclesAdjacent(Match, 1);
        }
    }

    public void CheckObstacleHits(Tile? tile, bool triggerAdjacentObstacles)
    {
        CheckObstacleHitTile(tile);
        if (triggerAdjacentObstacles)
            CheckObstacleHitsAdjacent(tile);
    }

    /// <summary>Lets go of the match, for a piece that no longer reads it: a new powerup never passes on the match that formed it.</summary>
    public void ForgetMatch() => Match = null;

    protected override void OnDestroy() => ForgetMatch();

    /// <summary>A neighbouring cell was matched: pieces whose variant breaks on adjacent matches break.</summary>
    public void OnAdjacentTileMatched(PieceType pieceType, Match? match)
    {
        if (_currentVariant is { MatchOnAdjacent: true })
            OnBroken(false, pieceType, match, null);
    }
}
