namespace Match3;

/// <summary>The column sweep: crosses the target's column from the bottom, or from the top, sliding that side's UI away
/// meanwhile; with <see cref="DelayDestroy"/> off the swept pieces go at once.</summary>
public sealed class VerticalSweepConsumable : SweepConsumable
{
    public enum AnimationStates
    {
        NONE = 0,
        SHOW = 1,
        SWEEPING = 2,
        REMOVE = 3,
        DONE = 4,
    }

    public bool DelayDestroy
    {
        get => SweepDestroyEvent is not null;
        set => SweepDestroyEvent = value ? new DestroyEvent() : null;
    }

    public override ConsumableType GetConsumableType() => ConsumableType.SWEEP_VERTICAL;

    /// <summary>The half of the level's UI on the side the sweep enters from slides away while it plays.</summary>
    public override void Use(Tile? target)
    {
        base.Use(target);
        var view = Board.Instance?.BoardView;
        if (FromFarSide)
            view?.HideTopUI();
        else
            view?.HideBottomUI();
    }

    protected override void OnDestroy()
    {
        var view = Board.Instance?.BoardView;
        if (FromFarSide)
            view?.ShowTopUI();
        else
            view?.ShowBottomUI();
        base.OnDestroy();
    }

    protected override Directions TravelDirection => FromFarSide ? Directions.DOWN : Directions.UP;
    protected override string DefaultShowSfx => SoundDictionary.CANNON_SHOW;
    protected override string DefaultSweepSfx => SoundDictionary.CANNON_SWEEP;
    protected override string EndTrigger => "REMOVE";
    protected override int DoneState => (int)AnimationStates.DONE;

    protected override int Extent(Board board) => board.Height;

    protected override GridPos StartCell(Board board, Tile target, int cellsOutside) =>
        new(target.BoardPos.X, FromFarSide ? board.Height - 1 + cellsOutside : -cellsOutside);
}
