/*
 * Flies one helicopter from its firing cell to its target. Init blasts the cell, claims the
 * neighbours and picks a target; Update then goes through three phases: a short delay that ends by
 * invoking the destroy event and hitting the neighbours, a curve followed waypoint by waypoint,
 * and a locked final approach. Reassess may swap the target until _isTargetLocked is set. From
 * then on _finalTarget decides where FinishTraversal steers and what OnHitTarget strikes. The
 * flight ends in PlaySoundAndDestroy, which gives the target back to the targeting manager.
 */
using System.Numerics;

namespace Match3;

/// <summary>The flying powerup: it blasts its cell (and neighbours), lifts to its spawn point, takes the most valuable target,
/// flies a curve to it, reconsiders late in the flight, closes in, shrinks and hits, or drops the powerup it carries.</summary>
public sealed class Helicopter : Powerup, IHelicopterHitSource
{
    public const string SHRINK = "Shrink";
    public const string POWERUP_FERRY_BOOL = "PowerupFerry";
    public const int FINISH_ANIMATION_STATE = 0;
    public const float MATCH_DELAY_DURATION = 1f / 15f;
    public const float HIT_DISTANCE = 0.15f;

    private static readonly GridPos[] AdjacencyDirections = [new(0, -1), new(-1, 0), new(1, 0), new(0, 1)];

    private readonly DestroyEvent _destroyEvent = new();
    private HelicopterTargetManager _targeting = null!;
    private BezierPath _path = null!;
    private Vector3 _spawnStart;
    private Vector3 _spawnPos;
    private float _spawnGlideElapsed = -1;
    private float _matchDelayLeft = -1;
    private int _currentWaypointIndex;
    private bool _isTargetLocked;
    private bool _doneShrinking;
    private bool _shrinking;
    private bool _finished;
    private string _soundEffectKey = SoundDictionary.HELICOPTER_FLYING_ID;
    /// <summary>
    /// Holds a Piece, an Obstacle or a Tile, which FinalCell tells apart. It is null until the
    /// final approach begins, and CalcMoveDist relies on that to slow down only then.
    /// </summary>
    private object? _finalTarget;

    public Piece.PieceType PowerupToFerry { get; set; }
    public bool HitAdjacent { get; set; }
    public int SpawnOffsetIndex { get; set; }

    public float StartSpeed { get; set; } = 1f;
    public float Acceleration { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 12f;
    public float Deceleration { get; set; } = 1f;
    public float MinSpeed { get; set; } = 5f;
    public float SlowSpeedDistance { get; set; } = 0.5f;
    public int NumSteps { get; set; } = 30;
    public float ReassessPercent { get; set; } = 0.85f;
    public float LockinPercent { get; set; } = 0.95f;
    public float TurnDuration { get; set; } = 0.15f;
    public List<Vector3> SplitSpawnOffsets { get; set; } = [];

    public DetailedTarget? Target { get; private set; }

    /// <summary>Set when the helicopter fires from a jelly cell: its cell, its neighbours and the cell it strikes get jelly.</summary>
    public bool SpreadJelly { get; private set; }
    public float MoveSpeed { get; private set; }
    public bool IsDoingInitialTurn { get; private set; } = true;

    public void Init()
    {
        _targeting = GetComponent<HelicopterTargetManager>() ?? GameObject.AddComponent<HelicopterTargetManager>();
        _path = GetComponent<BezierPath>() ?? GameObject.AddComponent<BezierPath>();
        PlaceOn(BoardPos);
        GetComponent<PowerupAnimator>()?.AddListener(FINISH_ANIMATION_STATE, () => _doneShrinking = true);
        MoveToSpawnPoint(Transform.LocalPosition);
        _targeting.Init(this);
        SpreadJelly = JellyManager.Instance?.HasTileWithJelly(Board?.GetTile(BoardPos), true) == true;
        if (SpreadJelly)
            JellyManager.Instance?.SpawnJelly(Board?.GetTile(BoardPos), GetHashCode(), JellyObstacle.SpawnOrigin.HELICOPTER, true);
        Match(BoardPos, _destroyEvent, null, true);
        // Claims the neighbours now, before GetTarget runs below; StepInitialPhase calls again
        // with false to release and hit them.
        HitAdjacentTiles(true);
        // The current frame counts towards the delay. With a frame of 0.1 s this gives about 0.067
        // - 0.1 = -0.033, and IsDoingInitialTurn then still sends the first Update through
        // StepInitialPhase.
        _matchDelayLeft = MATCH_DELAY_DURATION - Runtime.Time.DeltaTime;
        MoveSpeed = StartSpeed;
        if (Piece.IsPowerup(PowerupToFerry))
        {
            GetComponent<PowerupAnimator>()?.SetBool(POWERUP_FERRY_BOOL, true);
            _soundEffectKey = SoundDictionary.HELICOPTER_COMBO_FLYING;
        }
        PlaySingleInstanceSfx(SoundDictionary.HELICOPTER_START);
        PlaySingleInstanceSfx(_soundEffectKey);
        Target = _targeting.GetTarget(null);
    }

    /// <summary>
    /// A helicopter with an entry in SplitSpawnOffsets glides to its offset; one beyond the end of
    /// the list stays put. The index must not be negative.
    /// </summary>
    private void MoveToSpawnPoint(Vector3 start)
    {
        _spawnStart = start;
        if (SpawnOffsetIndex < SplitSpawnOffsets.Count)
        {
            _spawnPos = start + SplitSpawnOffsets[SpawnOffsetIndex];
            _spawnGlideElapsed = 0;
        }
        else
        {
            _spawnPos = start;
        }
    }

    public void HitAdjacentTiles(bool setAsTargets)
    {
        if (!HitAdjacent || Board is not { } board)
            return;
        foreach (var direction in AdjacencyDirections)
        {
            if (board.GetTile(BoardPos + direction) is not { } cell)
                continue;
            if (SpreadJelly)
                JellyManager.Instance?.SpawnJelly(cell, GetHashCode(), direction.ToDirections(), true);
            // A neighbour already being matched can get jelly, but neither a claim nor a hit.
            if (cell.Piece?.IsBeingMatched() == true)
                continue;
            if (setAsTargets)
                BurstsDataManager.Instance?.AddHelicopterTarget(cell, Piece.PieceType.NONE);
            else
            {
                BurstsDataManager.Instance?.RemoveHelicopterTarget(cell, Piece.PieceType.NONE);
                Match(cell.BoardPos, null, null, true);
            }
        }
    }

    protected override void Update()
    {
        if (_finished)
            return;
        var dt = Runtime.Time.DeltaTime;
        if (_spawnGlideElapsed >= 0)
        {
            _spawnGlideElapsed += dt;
            // With the defaults the glide lasts 0.15 + 0.067 = 0.217 s, so at about 0.108 s it is
            // halfway; the clamp stops it exactly at _spawnPos.
            var share = Math.Clamp(_spawnGlideElapsed / (TurnDuration + MATCH_DELAY_DURATION), 0f, 1f);
            Transform.LocalPosition = Vector3.Lerp(_spawnStart, _spawnPos, share);
            if (share >= 1)
                _spawnGlideElapsed = -1;
        }
        if (_matchDelayLeft >= 0 || IsDoingInitialTurn)
        {
            StepInitialPhase(dt);
            return;
        }
        if (!_isTargetLocked)
            Reassess();
        if (Target is null)
            PlaySoundAndDestroy(true);
        else if (_isTargetLocked)
            FinishTraversal();
        else
            TraversePath();
    }

    /// <summary>
    /// Counts the delay down and, on the first frame that finds it used up, invokes the event Init
    /// gave to Match, hits the neighbours and plots the first curve. Clearing IsDoingInitialTurn
    /// last makes this happen only once.
    /// </summary>
    private void StepInitialPhase(float dt)
    {
        if (_matchDelayLeft > 0)
        {
            _matchDelayLeft -= dt;
            return;
        }
        _matchDelayLeft = -1;
        _destroyEvent.Invoke();
        HitAdjacentTiles(false);
        PlotCourse(Transform.LocalPosition, true);
        IsDoingInitialTurn = false;
    }

    /// <summary>
    /// Between ReassessPercent and LockinPercent of the curve it asks the manager again each frame;
    /// before that it keeps its course, and after it the target is locked.
    /// </summary>
    private void Reassess()
    {
        if (Target is null)
            return;
        _isTargetLocked = _path.IsTOrMorePercentThroughCurve(LockinPercent, _currentWaypointIndex);
        if (_isTargetLocked || !_path.IsTOrMorePercentThroughCurve(ReassessPercent, _currentWaypointIndex))
            return;
        var previous = Target;
        Target = _targeting.GetTarget(previous);
        if (Target == previous)
            return;
        // The old target is released only once a different one has been returned. The new course
        // starts at waypoint 0, so progress is measured afresh.
        _targeting.Release(previous);
        PlotCourse(Transform.LocalPosition, false);
    }

    private void PlotCourse(Vector3 start, bool initial)
    {
        _currentWaypointIndex = 0;
        if (Target is null || Board is not { } board)
            return;
        var dest = DestinationOf(Target);
        var d = dest - start;
        // Picks the side the curve bends to. On a board 9 wide, a target 2 to the right of an
        // inner column gives -1, and the middle point lies 1.5 to the left, so the flight swings
        // out first. A target 6 away (over 4.5), or a start in an edge column, gives 1 and bends
        // towards the target.
        var side = MathF.Abs(d.X) > board.Width * 0.5f || BoardPos.X == 0 || BoardPos.X == board.Width - 1 ? 1f : -1f;
        // A new course in flight uses the start as middle point too, which takes out the sideways
        // swing.
        if (initial)
            _path.CreateBezier2(start, new Vector3(start.X + d.X * 0.75f * side, start.Y + d.Y * 2f / 3f, 0), dest, NumSteps);
        else
            _path.CreateBezier2(start, start, dest, NumSteps);
    }

    private static Vector3 DestinationOf(DetailedTarget target)
    {
        var cell = target.Piece is { IsDestroyed: false, Tile: { } pieceTile } && target.IsMovingTarget ? pieceTile : target.Tile;
        return new Vector3(cell.RestPos, 0);
    }

    private void TraversePath()
    {
        if (Target!.IsMovingTarget && Target.Piece is { IsDestroyed: false, Tile: { } tile })
            _path.SetEndPoint(new Vector3(tile.RestPos, 0));
        var t = Math.Clamp((float)_currentWaypointIndex / NumSteps, 0f, 1f);
        var point = _path.GetPosition(t) ?? Transform.LocalPosition;
        // MoveTowards lands exactly on a waypoint within reach, so a distance this small means it
        // was reached. At most one waypoint is passed per frame, and reaching the end of the curve
        // locks the target.
        if (Vector3.Distance(point, Transform.LocalPosition) < 0.00001f)
        {
            _currentWaypointIndex++;
            t = Math.Clamp((float)_currentWaypointIndex / NumSteps, 0f, 1f);
            point = _path.GetPosition(t) ?? point;
        }
        if (t >= 1)
        {
            _isTargetLocked = true;
            return;
        }
        MoveTowards(point, CalcMoveDist(point));
    }

    private float CalcMoveDist(Vector3 towards)
    {
        var dt = Runtime.Time.DeltaTime;
        var near = _finalTarget is not null && Vector2.Distance(Plane(towards), Plane(Transform.LocalPosition)) <= SlowSpeedDistance;
        // Deceleration stops at MinSpeed, and a speed still below it is raised to it: near the
        // target, 2 becomes 5 with the defaults. Elsewhere 2 grows to 2.02 in a 0.02 s frame.
        MoveSpeed = near ? Math.Max(MinSpeed, MoveSpeed - Deceleration * dt) : Math.Min(MaxSpeed, MoveSpeed + Acceleration * dt);
        return MoveSpeed * dt;
    }

    /// <summary>
    /// Chooses the final target once, then closes in until within HIT_DISTANCE. The distance is
    /// tested again on each frame of the shrink, so a piece that moves is followed. Without an
    /// animator it hits at once.
    /// </summary>
    private void FinishTraversal()
    {
        _finalTarget ??= ChooseFinalTarget();
        if (FinalCell() is not { } cell)
        {
            PlaySoundAndDestroy(true);
            return;
        }
        var dest = new Vector3(cell.RestPos, 0);
        if (Vector2.Distance(Plane(dest), Plane(Transform.LocalPosition)) > HIT_DISTANCE)
        {
            MoveTowards(dest, CalcMoveDist(dest));
            return;
        }
        if (GetComponent<PowerupAnimator>() is { } animator)
        {
            if (!_shrinking)
            {
                _shrinking = true;
                animator.SetBool(SHRINK, true);
            }
            if (!_doneShrinking)
                return;
        }
        OnHitTarget(cell);
    }

    private object? ChooseFinalTarget() =>
        Target?.Piece is { IsDestroyed: false } piece ? piece : Target?.Obstacle is { IsDestroyed: false } obstacle ? obstacle : Target?.Tile;

    private Tile? FinalCell()
    {
        switch (_finalTarget)
        {
            case Piece piece when !piece.IsDestroyed:
                return piece.Tile;
            case Obstacle obstacle when !obstacle.IsDestroyed:
                return obstacle.Tiles.FirstOrDefault();
            case Tile tile:
                return tile;
            default:
                // Reached when the chosen piece or obstacle is destroyed on the approach; with
                // neither left, the flight goes on to the cell.
                _finalTarget = ChooseFinalTarget();
                return _finalTarget is Tile fallback ? fallback : null;
        }
    }

    private void OnHitTarget(Tile cell)
    {
        var factory = PowerupsFactory.Instance;
        if (SpreadJelly && _finalTarget is not Obstacle)
            JellyManager.Instance?.SpawnJelly(cell, GetHashCode(),
                Piece.IsPowerup(PowerupToFerry) ? JellyObstacle.SpawnOrigin.NONE : JellyObstacle.SpawnOrigin.HELICOPTER, true);
        switch (PowerupToFerry)
        {
            case Piece.PieceType.ROCKET_VERTICAL:
                factory?.CreateVerticalRocket(cell.BoardPos, null, true);
                break;
            case Piece.PieceType.ROCKET_HORIZONTAL:
                factory?.CreateHorizontalRocket(cell.BoardPos, null, true);
                break;
            case Piece.PieceType.BOMB:
                factory?.CreateBomb(cell.BoardPos, false, true);
                break;
            default:
                // A bare cell is matched only when jelly is being spread. A carried rocket or bomb
                // takes the place of this match.
                if (_finalTarget is not Tile || SpreadJelly)
                    Match(cell.BoardPos, null, null, true);
                break;
        }
        PlaySoundAndDestroy(false);
    }

    private void PlaySoundAndDestroy(bool playSingleInstance)
    {
        _finished = true;
        if (playSingleInstance)
            PlaySingleInstanceSfx(SoundDictionary.HELICOPTER_CRASH_ID);
        else
            PlaySfx(SoundDictionary.HELICOPTER_CRASH_ID);
        _targeting.Release(Target);
        Destroy(GameObject);
    }

    private void MoveTowards(Vector3 point, float distance)
    {
        var here = Transform.LocalPosition;
        var gap = point - here;
        gap.Z = 0;
        // Landing on the point when it is within reach prevents overshoot and keeps Normalize from
        // dividing by zero on an empty gap.
        Transform.LocalPosition = gap.Length() <= distance ? point with { Z = 0 } : here + Vector3.Normalize(gap) * distance;
    }

    private static Vector2 Plane(Vector3 v) => new(v.X, v.Y);

    protected override void OnPowerupDestroyed()
    {
        base.OnPowerupDestroyed();
        // Init may have switched the key to the combination's sound, so the field is used here,
        // not the constant.
        StopSfx(_soundEffectKey);
    }
}
