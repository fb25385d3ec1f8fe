namespace Match3;

/// <summary>A row or column sweep: its sweeper, a rocket half hit as this consumable, crosses the whole line from beyond one
/// edge of the board to beyond the other, measured in cells; the swept pieces go together when it has passed.</summary>
public abstract class SweepConsumable : Consumable
{
    public const int SweepingState = 2;
    public const float DefaultPadding = -0.25f;

    private float _travelled;
    private float _sweepLength;

    public float MoveSpeed { get; set; } = 14f;

    /// <summary>How far beyond the board the sweep starts and ends, as a share of the board's extent (negative: outside).</summary>
    public float StartPadding { get; set; } = DefaultPadding;
    public float EndPadding { get; set; } = DefaultPadding;
    public bool FromFarSide { get; set; }
    public string? ShowSfx { get; set; }
    public string? SweepSfx { get; set; }
    public Tile? Target { get; private set; }
    public bool DoSweep { get; private set; }
    public HashSet<Tile> HitTiles { get; private set; } = [];
    protected DestroyEvent? SweepDestroyEvent { get; set; } = new();

    protected abstract Directions TravelDirection { get; }
    protected abstract string DefaultShowSfx { get; }
    protected abstract string DefaultSweepSfx { get; }
    protected abstract string EndTrigger { get; }

    /// <summary>The board's extent in cells along the sweep.</summary>
    protected abstract int Extent(Board board);

    /// <summary>The cell, outside the board, where the sweeper's walk starts.</summary>
    protected abstract GridPos StartCell(Board board, Tile target, int cellsOutside);

    protected Rocket Sweeper => GetComponentInChildren<Rocket>(includeInactive: true)
        ?? throw new InvalidOperationException($"{GetType().Name} template lacks its sweeper");

    public override string GetSfxKey(SfxState state) => state switch
    {
        SfxState.SHOW => SfxOrDefault(ShowSfx, DefaultShowSfx),
        SfxState.HIT => SfxOrDefault(SweepSfx, DefaultSweepSfx),
        _ => "",
    };

    public override void Use(Tile? target)
    {
        IsComplete = false;
        ConsumablesScreen.Instance?.HideButKeepDepth();
        PlayKey(GetSfxKey(SfxState.SHOW));
        HitTiles = [];
        var sweeper = Sweeper;
        sweeper.SweepEnabled = false;
        sweeper.BoardPos = new GridPos(1000, 1000);
        sweeper.Init(null, this, SweepDestroyEvent, TravelDirection, HitTiles);
        Target = target;
        Animator?.AddListener(SweepingState, OnSweep);
        Animator?.AddListener(DoneState, CompleteAndDestroy);
    }

    protected abstract int DoneState { get; }

    public void OnSweep()
    {
        ConsumablesScreen.Instance?.Hide();
        PlayKey(GetSfxKey(SfxState.HIT));
        if (Board is not { } board || Target is null)
            return;
        var extent = Extent(board);
        var startOutside = (int)MathF.Ceiling(-StartPadding * extent);
        var endOutside = (int)MathF.Ceiling(-EndPadding * extent);
        var sweeper = Sweeper;
        sweeper.SweepStart = StartCell(board, Target, startOutside);
        sweeper.StartTrackingPosition();
        _sweepLength = (startOutside + extent + endOutside - 1) * Rocket.CellPitch(TravelDirection);
        _travelled = 0;
        sweeper.SweepEnabled = true;
        DoSweep = true;
    }

    protected override void Update()
    {
        if (!DoSweep)
            return;
        var distance = MoveSpeed * Runtime.Time.DeltaTime;
        Sweeper.Advance(distance);
        _travelled += distance;
        if (_travelled < _sweepLength)
            return;
        DoSweep = false;
        SweepDestroyEvent?.Invoke();
        Animator?.SetTrigger(EndTrigger);
    }
}
