/*
 * Drives the piece through its states, from falling and swapping to matching and exploding. The On
 * methods test, where needed, whether the current state, tile and variant allow the change, then
 * write parameters onto the target state object and switch to it through Enter. The Is methods
 * read the current state back and serve as guards for the others. State objects are used again on
 * later entries, so each entry must set the parameters it relies on. Powerups leave by another
 * way: when broken they fire through SpawnPowerup.
 */
namespace Match3;

public sealed partial class Piece
{
    private StateMachine? _stateMachine;
    private PieceMover? _mover;
    private IPieceAnimator? _animator;
    private bool _animatorLooked;
    /// <summary>
    /// Stays true until BeginNextLife clears it, so a powerup fires at most once in each life.
    /// </summary>
    private bool _spawnedPowerup;

    /// <summary>
    /// Only a found machine is kept; while there is none, each read searches again.
    /// </summary>
    public StateMachine? StateMachine => _stateMachine ??= GetComponent<StateMachine>();

    /// <summary>
    /// Adds a mover when the object has none, so callers need no null check.
    /// </summary>
    public PieceMover Mover => _mover ??= GetComponentInChildren<PieceMover>(includeInactive: true) ?? GameObject.AddComponent<PieceMover>();

    public IPieceAnimator? Animator
    {
        get
        {
            if (!_animatorLooked)
            {
                _animatorLooked = true;
                _animator = GetComponentInChildren<IPieceAnimator>(includeInactive: true);
            }
            return _animator;
        }
    }

    /// <summary>
    /// Null when the piece has no machine, which IsAtRest counts as resting.
    /// </summary>
    private State? CurrentState => StateMachine?.CurrentState;

    /// <summary>Looks up the parts a move uses and has the falling state listen to the animator, once the object is built, so
    /// that the piece's first fall looks nothing up.</summary>
    public void PrepareParts()
    {
        // Reading the property is enough to find or add the mover and keep it.
        _ = Mover;
        StateMachine?.GetState<FallingPieceState>()?.ListenForLanding();
    }

    public void OnReachedRest()
    {
        Enter<RestingPieceState>();
        _currentVariant?.OnReachedRest();
    }

    public void OnFalling(bool resetFallSpeed)
    {
        // The flag goes onto the state before Enter, so it is already in place when the fall
        // begins.
        if (StateMachine?.GetState<FallingPieceState>() is { } falling)
            falling.ResetFallSpeed = resetFallSpeed;
        Enter<FallingPieceState>();
        _currentVariant?.OnFalling();
    }

    public void OnSwapped(Tile destTile, bool isMasterPiece, bool forceSwap, bool triggerMoveComplete, bool usedMove)
    {
        Enter<SwappingPieceState, (Tile Dest, bool Master, bool Force, bool Complete, bool Used)>(static (s, swap) =>
        {
            s.DestTile = swap.Dest;
            s.IsMasterPiece = swap.Master;
            s.ForceSwap = swap.Force;
            s.TriggerMoveComplete = swap.Complete;
            s.UsedMove = swap.Used;
        }, (destTile, isMasterPiece, forceSwap, triggerMoveComplete, usedMove));
        _currentVariant?.OnSwapped(forceSwap);
    }

    public void OnErrorMatch()
    {
        // Only a running swap can turn into an error; in any other state the call is ignored, so
        // an explosion under way is not replaced.
        if (CurrentState is SwappingPieceState)
            Enter<ErrorMatchState>();
    }

    public void OnHold(bool finishFall, object? source, HoldPieceState.HoldPieceShowDingDong showDingDong)
    {
        // The first holder wins: a second hold leaves Source alone, and IsInHoldBySource goes on
        // matching the first.
        if (IsInHold())
            return;
        Enter<HoldPieceState>(s =>
        {
            s.Source = source;
            // OnDiscoHold uses the same state object, so its values are reset here or they would
            // carry over into a plain hold.
            s.NewPieceType = PieceType.NONE;
            s.IsDisco = false;
            s.NotifyReplacedByPowerupForEvents = false;
            s.FinishFall = finishFall;
            s.ShowDingDong = showDingDong;
        });
    }

    public void OnDiscoHold(PieceType newPieceType, object? source)
    {
        if (IsInHold())
            return;
        // Turning into BOMB notifies of the replacement and shows the ding-dong on entry; turning
        // into BLUE does neither.
        var isPowerup = IsPowerup(newPieceType);
        Enter<HoldPieceState>(s =>
        {
            s.Source = source;
            s.NewPieceType = newPieceType;
            s.NotifyReplacedByPowerupForEvents = isPowerup;
            s.IsDisco = true;
            s.FinishFall = true;
            s.ShowDingDong = isPowerup ? HoldPieceState.HoldPieceShowDingDong.OnEnter : HoldPieceState.HoldPieceShowDingDong.DontShow;
        });
    }

    public void OnServe() => Enter<ServingPieceState>();

    public void OnPendingSpawn() => Enter<SpawningPieceState>(static s => s.SpawnFromPending = true);

    public void OnShuffled() => Enter<ShufflingPieceState>();

    /// <summary>The piece is part of a match and starts its matched animation; not under a match-blocking obstacle, not while consumed.</summary>
    public void OnMatched(Piece? matchedPiece, Match? match, bool isAutomatch)
    {
        // A piece without a tile passes the first test, because null is not equal to true.
        if (Tile?.ObstacleBlocksMatching() == true || IsBeingConsumed())
            return;
        Match = match;
        WasAutomatched = isAutomatch;
        Enter<MatchedPieceState, Piece?>(static (s, matchedPiece) => s.MatchedPiece = matchedPiece, matchedPiece);
    }

    /// <summary>The piece is part of a match that forms a powerup at <paramref name="destTile"/> and flies there.</summary>
    public void OnFormedPowerup(Match match, Tile destTile, bool isAutomatch)
    {
        Match = match;
        WasAutomatched = isAutomatch;
        Enter<FormingPowerupPieceState, Tile>(static (s, destTile) => s.DestTile = destTile, destTile);
    }

    /// <summary>The piece is destroyed by a match, a neighbour's match, a hammer or a combination; a powerup fires instead.</summary>
    public void OnBroken(bool triggerAdjacentObstacles, PieceType hitType, Match? match, object? source)
    {
        if (Tile is not { } tile || tile.ObstacleBlocksMatching() || IsSpawningOrServing() || IsBeingConsumed())
            return;
        // Tested before the variant is asked, so a broken powerup fires without its variant's
        // OnMatched being called from here.
        if (IsPowerup())
        {
            SpawnPowerup();
            return;
        }
        // NONE stands for a hit by the piece's own type, so a BLUE gem is checked as if hit by
        // BLUE.
        if (hitType == PieceType.NONE)
            hitType = GetPieceType();
        // OnMatched runs only after IsValidMatch accepts the type, and it takes one hit. A false
        // from either ends the call before neighbouring obstacles are touched.
        if (_currentVariant is { } variant && (!variant.IsValidMatch(hitType) || !variant.OnMatched(1, source, match)))
            return;
        var system = _currentVariant?.GetVariantExplodeAnimationSystem();
        CheckObstacleHitTile(tile);
        if (triggerAdjacentObstacles)
            CheckObstacleHitsAdjacent(tile);
        Enter<ExplodingPieceState, VariantExplodeAnimationSystem?>(static (s, system) => s.VariantAnimatorSystem = system, system);
    }

    /// <summary>A powerup's blast reaches the piece; a match-blocking obstacle on its cell absorbs the hits it can take.</summary>
    public void OnExplodedByPowerup(GridPos sourcePos, object? source, DestroyEvent? destroyEvent, int numHits, bool doColorMatchSfx)
    {
        // The blast passes only when the shield can be hit and has fewer hits left than arrive:
        // with numHits 2, a shield with 1 left lets it through and one with 2 left stops it.
        if (Tile?.GetTopMatchBlockingObstacle() is { } shield && !(shield.CanBeHit() && shield.HitsRemaining < numHits))
            return;
        // A colour gem already in its matched state keeps that animation, while other matched
        // kinds can still be blown up.
        if (IsIndestructibleObstaclePiece() || IsSpawningOrServing() || IsBeingConsumed() || (IsColorPiece() && IsBeingMatched()))
            return;
        // The swap is told while it is still the current state, before Enter below can replace it.
        if (CurrentState is SwappingPieceState swapping)
            swapping.OnExploded();
        // A powerup on the blast's own source cell does not fire again; it goes on and explodes
        // like an ordinary piece, as does one without a tile.
        if (IsPowerup() && Tile is { } tile && tile.BoardPos != sourcePos)
        {
            SpawnPowerup();
            return;
        }
        // The variant receives the full numHits, with nothing deducted for a shield, and returning
        // false keeps the piece from exploding.
        if (_currentVariant is { } variant && !variant.OnMatched(numHits, source, null))
            return;
        var system = _currentVariant?.GetVariantExplodeAnimationSystem();
        Enter<ExplodingPieceState, (DestroyEvent?, VariantExplodeAnimationSystem?, bool)>(static (s, hit) =>
            (s.DestroyEvent, s.VariantAnimatorSystem, s.DoColorMatchSfx) = hit, (destroyEvent, system, doColorMatchSfx));
    }

    /// <summary>Fires the piece as a powerup, once.</summary>
    public void SpawnPowerup()
    {
        if (_spawnedPowerup)
            return;
        Hide();
        // Set before CreatePowerup, so a call that comes back to this piece from there returns at
        // once.
        _spawnedPowerup = true;
        MatchHandler.Instance?.CreatePowerup(Tile, null);
    }

    public bool IsAtRest() => CurrentState is null or RestingPieceState;

    public bool IsFalling() => CurrentState is FallingPieceState;

    public bool IsShuffling() => CurrentState is ShufflingPieceState;

    public bool IsInHold() => CurrentState is HoldPieceState;

    public bool IsFormingPowerup() => CurrentState is FormingPowerupPieceState;

    public bool IsBeingMatched() => CurrentState is MatchedPieceState;

    /// <summary>
    /// MatchedPieceState is not included, so OnBroken can still break a piece that is playing its
    /// matched animation.
    /// </summary>
    public bool IsBeingConsumed() => CurrentState is FormingPowerupPieceState or ExplodingPieceState;

    public bool IsSpawningOrServing() => CurrentState is SpawningPieceState or ServingPieceState;

    /// <summary>
    /// Compares by reference, so the caller must pass the very object it gave to OnHold or
    /// OnDiscoHold.
    /// </summary>
    public bool IsInHoldBySource(object source) => CurrentState is HoldPieceState hold && ReferenceEquals(hold.Source, source);

    public bool IsInDiscoHold() => CurrentState is HoldPieceState { IsDisco: true };

    public bool IsMasterPieceInPowerupForming() => CurrentState is FormingPowerupPieceState { IsMasterPiece: true };

    public bool IsValidPowerupTarget() => IsAtRest() || IsFalling();

    /// <summary>Sets the state's parameters, then changes to it; a machine without that state logs and keeps its state.</summary>
    private void Enter<T>(Action<T>? setup = null) where T : PieceState => Enter<T, Action<T>?>(static (s, setup) => setup?.Invoke(s), setup);

    /// <summary>As <see cref="Enter{T}(Action{T})"/>, handing the setup its argument so that it needs no closure.</summary>
    private void Enter<T, TArgument>(Action<T, TArgument> setup, TArgument argument) where T : PieceState
    {
        if (StateMachine is not { } machine)
            return;
        var state = machine.GetState<T>();
        // With no state object there is nothing to set up, so the setup is skipped and the machine
        // deals with the missing state.
        if (state is null)
        {
            machine.SetState<T>();
            return;
        }
        // Parameters must be written before the change, since the state may read them as it is
        // entered.
        setup(state, argument);
        machine.SetState(state);
    }
}
