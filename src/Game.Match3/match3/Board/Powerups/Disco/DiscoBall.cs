/*
 * Runs a disco ball from its placement to its removal. Init registers the target colour and starts
 * the match on the ball's own cell; Update then captures a piece per interval through
 * GetNextTarget and CreateDiscoLine until time or the supply of targets runs out. Finish either
 * explodes the captured pieces at once or sets TriggeringState to FIRING, and later Updates go to
 * StepFinished, which fires the partner powerups and removes the object. TargetColor and
 * SuperDiscoActive are read in Init, so they have to be set before it is called.
 */
namespace Match3;

/// <summary>The disco ball: it takes a piece of its colour every interval and holds it; when none is left it explodes them
/// all, or, in the combination, turns them into the partner powerup and fires them one a frame (bombs all at once).</summary>
public sealed class DiscoBall : Powerup
{
    public enum BurstTriggeringState
    {
        NONE = 0,
        FIRING = 1,
        COMPLETE = 2,
    }

    private readonly DestroyEvent _destroyEvent = new();
    private readonly List<Piece> _allTargetedPieces = [];
    private readonly List<Piece.PieceType> _allTargetedColors = [];
    /// <summary>
    /// Neighbours already struck by ExplodeTargets; in the bomb combination the same set goes to
    /// every bomb the ball creates.
    /// </summary>
    private readonly HashSet<Tile> _hitTiles = [];
    private Piece? _myPiece;
    private float _lineSpawnTimer;
    private string _discoStartSoundId = SoundDictionary.DISCO_START;
    private int _triggerCounter;

    public Piece.PieceType TargetColor { get; set; }
    public Piece.PieceType PowerupToBecome { get; set; }
    public List<Tile>? MatchedTiles { get; set; }
    public bool SuperDiscoActive { get; set; }

    public float MaxLifetime { get; set; } = 5f;
    public float MinLifetime { get; set; } = 1f;
    public float GraceTime { get; set; } = 0.25f;
    public float TimeBetweenLineSpawn { get; set; } = 0.1f;
    /// <summary>
    /// Empty searches allowed once MinLifetime has passed. With the defaults, two of them at least
    /// 0.1 s apart bring this to 0, and the ball finishes after 0.25 s of grace.
    /// </summary>
    public int NumExtraChecks { get; set; } = 2;

    public bool IsFinished { get; private set; }
    public BurstTriggeringState TriggeringState { get; private set; }
    public IReadOnlyList<Piece> TargetedPieces => _allTargetedPieces;

    /// <summary>Raised with each target cell, for the light line the view draws.</summary>
    public event Action<Tile>? TargetTaken;

    /// <summary>Set when the ball fires from a jelly cell: every piece it captures leaves jelly on its cell.</summary>
    public bool SpreadJelly { get; private set; }

    public void Init()
    {
        _lineSpawnTimer = TimeBetweenLineSpawn;
        PlaceOn(BoardPos);
        SpreadJelly |= JellyManager.Instance?.HasTileWithJelly(Board?.GetTile(BoardPos), true) == true;
        _myPiece = Board?.GetTile(BoardPos)?.Piece;
        _myPiece?.KeepDestroyedOnceGone();
        // AddTargetColor may replace NONE with a real colour, so it has to run before the ball's
        // own piece is given TargetColor.
        AddTargetColor(TargetColor);
        _myPiece?.SetColorType(TargetColor);
        _discoStartSoundId = SuperDiscoActive ? SoundDictionary.SUPER_DISCO_START : SoundDictionary.DISCO_START;
        PlaySfx(_discoStartSoundId);
        Match(BoardPos, _destroyEvent, null, true);
    }

    /// <summary>
    /// Resolves NONE to the most numerous untargeted colour, then registers it so that the next
    /// such lookup passes over it. Without a registry, or with every colour taken, NONE stays and
    /// GetNextTarget finds nothing.
    /// </summary>
    public void AddTargetColor(Piece.PieceType color)
    {
        var bursts = BurstsDataManager.Instance;
        if (color == Piece.PieceType.NONE)
            color = bursts?.GetMostNumerousPieceColor() ?? Piece.PieceType.NONE;
        TargetColor = color;
        bursts?.AddTargetedDiscoColor(color);
        _allTargetedColors.Add(color);
    }

    protected override void Update()
    {
        if (IsFinished)
        {
            StepFinished();
            return;
        }
        // The timers stand still while the view reports other powerups firing, so that wait
        // doesn't use up the ball's lifetime.
        if (View?.FiringNonDiscoPowerups() == true && TriggeringState != BurstTriggeringState.FIRING)
            return;
        var dt = Runtime.Time.DeltaTime;
        MaxLifetime -= dt;
        MinLifetime -= dt;
        _lineSpawnTimer -= dt;
        // Capturing ends when the lifetime is spent or the extra checks are used up. GraceTime
        // then runs down with no more captures before Finish is called.
        if (MaxLifetime <= 0 || NumExtraChecks == 0)
        {
            GraceTime -= dt;
            if (GraceTime <= 0)
                Finish();
            return;
        }
        if (_lineSpawnTimer > 0)
            return;
        _lineSpawnTimer = TimeBetweenLineSpawn;
        if (GetNextTarget() is { } target)
            CreateDiscoLine(target);
        else if (SuperDiscoActive)
        {
            // The flag is spent on one more colour. The first colour is still registered as
            // targeted, so the lookup can't return it again.
            SuperDiscoActive = false;
            AddTargetColor(Piece.PieceType.NONE);
        }
        else if (MinLifetime <= 0)
            NumExtraChecks--;
    }

    /// <summary>
    /// Runs once a frame after Finish. NONE means the targets have already exploded, so only the
    /// ball's own event and object are left; COMPLETE waits here until the view stops reporting
    /// powerups firing.
    /// </summary>
    private void StepFinished()
    {
        switch (TriggeringState)
        {
            case BurstTriggeringState.NONE:
                _destroyEvent.Invoke();
                Destroy(GameObject);
                break;
            case BurstTriggeringState.FIRING:
                TriggerPowerups();
                break;
            case BurstTriggeringState.COMPLETE when View?.FiringNonDiscoPowerups() != true:
                Destroy(GameObject);
                break;
        }
    }

    public Tile? GetNextTarget() => GetTileOfPieceType(TargetColor);

    /// <summary>A random resting cell of the colour, else a random falling one; held pieces never count.</summary>
    public Tile? GetTileOfPieceType(Piece.PieceType type)
    {
        if (type == Piece.PieceType.NONE || Board is not { } board)
            return null;
        var resting = new List<Tile>();
        var falling = new List<Tile>();
        foreach (var tile in board.GetAllTiles())
        {
            if (tile.Piece is { } piece && piece.IsValidPowerupTarget() && !piece.IsObstaclePiece() && !tile.ObstacleBlocksMatching()
                && piece.GetPieceType() == type)
                (piece.IsFalling() ? falling : resting).Add(tile);
            if (MatchedTiles?.Contains(tile) == true && tile.BoardPos != BoardPos)
                resting.Add(tile);
        }
        var chosen = resting.Count > 0 ? resting : falling;
        if (chosen.Count == 0)
            return null;
        MyExtensions.Shuffle(chosen);
        return chosen[0];
    }

    public void CreateDiscoLine(Tile targetTile)
    {
        if (targetTile.Piece is not { } piece)
            return;
        EnterDiscoHold(piece);
        TargetTaken?.Invoke(targetTile);
    }

    public void EnterDiscoHold(Piece piece)
    {
        if (Piece.IsPowerup(PowerupToBecome))
        {
            // Drawn anew for each captured piece, so the rockets of one combination can differ in
            // direction.
            RandomizeRocketPowerup();
            piece.OnDiscoHold(PowerupToBecome, this);
        }
        else
        {
            piece.OnDiscoHold(TargetColor, this);
        }
        if (SpreadJelly)
            JellyManager.Instance?.SpawnJelly(piece.Tile, GetHashCode(), JellyObstacle.SpawnOrigin.DISCO, true);
        piece.KeepDestroyedOnceGone();
        _allTargetedPieces.Add(piece);
    }

    public void RandomizeRocketPowerup()
    {
        if (PowerupToBecome is Piece.PieceType.ROCKET_VERTICAL or Piece.PieceType.ROCKET_HORIZONTAL)
            PowerupToBecome = Piece.GetRandomRocket();
    }

    /// <summary>
    /// Ends the capture phase. It takes the ball's colours out of the registry, then sets FIRING
    /// for a combination, or explodes the targets here and leaves the state at NONE.
    /// </summary>
    public void Finish()
    {
        foreach (var child in Transform.Children)
            child.GameObject.SetActive(false);
        foreach (var color in _allTargetedColors)
            BurstsDataManager.Instance?.RemoveTargetedDiscoColor(color);
        if (Piece.IsPowerup(PowerupToBecome))
        {
            RandomizeRocketPowerup();
            _myPiece?.SetPieceType(PowerupToBecome);
            if (_myPiece is not null)
                _allTargetedPieces.Add(_myPiece);
            // Pieces destroyed while held are dropped before sorting. The ball's own piece is
            // sorted in with the rest, so it fires in board order and not necessarily last.
            _allTargetedPieces.RemoveAll(p => p.IsDestroyed);
            _allTargetedPieces.Sort(SortByBoardPos);
            TriggeringState = BurstTriggeringState.FIRING;
        }
        else
        {
            ExplodeTargets();
        }
        IsFinished = true;
        StopSfx(_discoStartSoundId);
        PlaySfx(SoundDictionary.DISCO_EXPLODE_ID);
    }

    /// <summary>
    /// Strikes the obstacles on a target's cell first, then its neighbours, then matches the piece
    /// itself. The shared match holds only the ball's own cell, and a piece that is destroyed or
    /// has no cell is passed over.
    /// </summary>
    private void ExplodeTargets()
    {
        var match = new Match();
        if (Board?.GetTile(BoardPos) is { } own)
            match.Tiles.Add(own);
        if (_myPiece is not null)
            _allTargetedPieces.Add(_myPiece);
        foreach (var piece in _allTargetedPieces)
        {
            if (piece.IsDestroyed || piece.Tile is not { } tile)
                continue;
            tile.MatchObstacles(this, 1);
            foreach (var neighbour in Board!.GetAdjacentTiles(tile))
                HitNeighbour(neighbour, piece, match);
            MatchIgnoreObstacles(piece, null, null, 1, false);
        }
    }

    /// <summary>
    /// Strikes a neighbour at most once per ball through _hitTiles: an obstacle between two targets
    /// takes one hit, not two. A cupboard is the exception; it isn't recorded and gets a match
    /// holding the target's own cell, so two targets beside it hit it twice.
    /// </summary>
    private void HitNeighbour(Tile neighbour, Piece target, Match match)
    {
        if (_hitTiles.Contains(neighbour))
            return;
        if (neighbour.Piece is { } adjacent && adjacent.IsObstaclePiece())
        {
            adjacent.OnAdjacentTileMatched(target.GetPieceType(), match);
            _hitTiles.Add(neighbour);
        }
        else if (neighbour.HasObstacle())
        {
            if (neighbour.GetObstacleOnTop()?.GetObstacleType() is Obstacle.ObstacleType.CUPBOARD)
            {
                var own = new Match();
                own.Tiles.Add(target.Tile!);
                neighbour.MatchObstaclesAdjacent(own, 1);
                return;
            }
            neighbour.MatchObstaclesAdjacent(match, 1);
            _hitTiles.Add(neighbour);
        }
    }

    /// <summary>Bombs fire all in one frame; other powerups one a frame, then the state is complete the frame after.</summary>
    public void TriggerPowerups()
    {
        if (PowerupToBecome == Piece.PieceType.BOMB)
        {
            for (var i = 0; i < _allTargetedPieces.Count; i++)
                TriggerPowerup(i);
            TriggeringState = BurstTriggeringState.COMPLETE;
            return;
        }
        // Each call handles one list entry, and a destroyed piece still uses its frame. Three
        // pieces take three frames, the fourth sets COMPLETE, and the object can go from the
        // fifth.
        if (_triggerCounter < _allTargetedPieces.Count)
            _triggerCounter = TriggerPowerup(_triggerCounter);
        else
            TriggeringState = BurstTriggeringState.COMPLETE;
    }

    /// <summary>
    /// Creates the powerup for one captured piece and returns the next index. The ball's own cell
    /// first invokes its delayed destroy event and uses PowerupToBecome; other pieces use their own
    /// type, and those without a cell or already being consumed create nothing.
    /// </summary>
    public int TriggerPowerup(int index)
    {
        var piece = _allTargetedPieces[index];
        if (piece.IsDestroyed)
            return index + 1;
        if (piece == _myPiece)
        {
            _destroyEvent.Invoke();
            CreatePowerup(BoardPos, PowerupToBecome);
        }
        else if (piece.Tile is { } tile && !piece.IsBeingConsumed())
        {
            CreatePowerup(tile.BoardPos, piece.GetPieceType());
        }
        return index + 1;
    }

    public void CreatePowerup(GridPos boardPos, Piece.PieceType type)
    {
        if (PowerupsFactory.Instance is not { } factory)
            return;
        switch (type)
        {
            case Piece.PieceType.ROCKET_VERTICAL:
                factory.CreateVerticalRocket(boardPos, null, false);
                break;
            case Piece.PieceType.ROCKET_HORIZONTAL:
                factory.CreateHorizontalRocket(boardPos, null, false);
                break;
            case Piece.PieceType.BOMB:
                factory.CreateBomb(boardPos, _hitTiles, this);
                break;
            case Piece.PieceType.HELICOPTER:
                factory.CreateHelicopter(boardPos, Piece.PieceType.NONE, false, 0);
                break;
        }
    }

    /// <summary>Higher rows first, then left to right.</summary>
    public static int SortByBoardPos(Piece a, Piece b)
    {
        // A piece without a cell sorts by the default position. Otherwise (0, 5) comes before (3,
        // 4), and (1, 4) before (3, 4).
        var pa = a.Tile?.BoardPos ?? default;
        var pb = b.Tile?.BoardPos ?? default;
        return pa.Y != pb.Y ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
    }

    protected override void OnPowerupDestroyed()
    {
        base.OnPowerupDestroyed();
        // Finish has already stopped the start sound, so this covers a ball removed earlier.
        if (!IsFinished)
            StopSfx(_discoStartSoundId);
    }
}
