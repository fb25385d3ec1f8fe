/*
 * Runs a rocket through a small state machine. Init hits the starting cell, gives both halves one
 * shared set of hit tiles and one destroy event, and enters FIRING; until then Update does
 * nothing. While FIRING, each frame advances the halves, which sweep and hit cells themselves, and
 * the distance kept here only decides when the line is finished. OFF_BOARD then glides them
 * without hitting until the lifetime runs out and the object is destroyed. Subclasses supply the
 * directions, extent and cells of the line.
 */
namespace Match3;

/// <summary>A row or column rocket: two halves leave its cell in opposite directions and sweep until both have left the board.
/// Leaving is judged in cells: the distance travelled, divided by the cell pitch, against the board's extent in cells.</summary>
public abstract class LineRocket : Powerup, IRocketHitSource
{
    public enum State
    {
        NONE = 0,
        FIRING = 1,
        OFF_BOARD = 2,
    }

    private bool _helicopterFerried;
    private float _currentOffset;

    public float MoveSpeed { get; set; } = 14f;
    public float LifetimeAfterLeavingBoard { get; set; } = 0.3f;
    public object? Origin { get; private set; }
    public State CurrentState { get; private set; }
    public HashSet<Tile> HitTiles { get; private set; } = [];
    public DestroyEvent? DestroyEvent { get; protected set; }

    /// <summary>The two halves in the order they are initialised and checked.</summary>
    public abstract IReadOnlyList<Rocket> Halves { get; }

    protected abstract Directions FirstDirection { get; }
    protected abstract Directions SecondDirection { get; }

    /// <summary>The board's extent in cells along the rocket's line.</summary>
    protected abstract int BoardExtent(Board board);

    /// <summary>The cells of the rocket's line, its own cell excepted.</summary>
    protected abstract IEnumerable<GridPos> LineCells(Board board);

    public void Init(object? origin, bool ferried)
    {
        Origin = origin;
        HitTiles = [];
        Halves[0].Init(origin, this, DestroyEvent, FirstDirection, HitTiles);
        Halves[1].Init(origin, this, DestroyEvent, SecondDirection, HitTiles);
        _helicopterFerried = ferried;
        // A ferried rocket marks its own cell as blocked in both halves, so a half without
        // DestroyAll skips the piece there when its sweep starts at step 0.
        if (ferried && Board?.GetTile(BoardPos) is { } own)
            foreach (var half in Halves)
                half.AddMatchingBlockedTile(own);
        // A rocket fired by RocketBomb at x+1 takes the bomb's cell as its hit position, yet its
        // sweep still starts from its own cell.
        var hitPos = origin is HitterInfo info ? info.Origin : BoardPos;
        foreach (var half in Halves)
        {
            half.BoardPos = hitPos;
            half.SweepStart = BoardPos;
        }
        Match(hitPos, DestroyEvent, null, true);
        PlaceOn(BoardPos);
        PlaySingleInstanceSfx(SoundDictionary.ROCKET_ID);
        foreach (var half in Halves)
            half.StartTrackingPosition();
        CurrentState = State.FIRING;
    }

    protected override void Update()
    {
        if (CurrentState == State.FIRING)
            UpdateFiring();
        else if (CurrentState == State.OFF_BOARD)
            UpdateOffBoard();
    }

    private void UpdateFiring()
    {
        var distance = MoveSpeed * Runtime.Time.DeltaTime;
        for (var i = 0; i < Halves.Count; i++)
            Halves[i].Advance(distance);
        _currentOffset += distance;
        // The floored cell count must exceed the extent: with a pitch of 1 and 9 cells, an offset
        // of 9.9 gives 9 and keeps firing, while 10 ends the sweep. Without a board the state
        // stays FIRING.
        if (Board is not { } board || MathF.Floor(_currentOffset / Rocket.CellPitch(FirstDirection)) <= BoardExtent(board))
            return;
        if (_helicopterFerried)
            DecrementHelicopterTargets();
        // Null when a VerticalRocket has DelayDestroy off; nothing is then waiting for this
        // moment.
        DestroyEvent?.Invoke();
        View?.AddChildToPowerupParent(Transform);
        CurrentState = State.OFF_BOARD;
    }

    private void UpdateOffBoard()
    {
        var distance = MoveSpeed * Runtime.Time.DeltaTime;
        for (var i = 0; i < Halves.Count; i++)
            Halves[i].Glide(distance);
        LifetimeAfterLeavingBoard -= Runtime.Time.DeltaTime;
        if (LifetimeAfterLeavingBoard <= 0)
            Destroy(GameObject);
    }

    public void DecrementHelicopterTargets()
    {
        if (Board is not { } board || BurstsDataManager.Instance is not { } bursts)
            return;
        // The rocket's own cell is not in LineCells, so its target is left alone.
        foreach (var cell in LineCells(board))
            bursts.RemoveHelicopterTarget(board.GetTile(cell), Piece.PieceType.NONE);
    }

    protected Rocket Half(string name) =>
        Transform.Find(name)?.GameObject.GetComponent<Rocket>() ?? throw new InvalidOperationException($"{GetType().Name} template lacks its half '{name}'");
}
