/*
 * Supplies the row-specific directions, sounds, states and start cell that SweepConsumable uses to
 * run its sweep along the target's row.
 */
namespace Match3;

/// <summary>The row sweep: crosses the target's row from the left, or from the right.</summary>
public sealed class HorizontalSweepConsumable : SweepConsumable
{
    public enum AnimationStates
    {
        NONE = 0,
        SHOW = 1,
        /// <summary>
        /// Must stay equal to SweepConsumable.SweepingState, the number the base class listens for
        /// to start the sweep.
        /// </summary>
        SWEEPING = 2,
        DONE = 3,
    }

    public override ConsumableType GetConsumableType() => ConsumableType.SWEEP_HORIZONTAL;

    protected override Directions TravelDirection => FromFarSide ? Directions.LEFT : Directions.RIGHT;
    protected override string DefaultShowSfx => SoundDictionary.BOW_SHOW;
    protected override string DefaultSweepSfx => SoundDictionary.BOW_SWEEP;
    protected override string EndTrigger => "DONE";
    protected override int DoneState => (int)AnimationStates.DONE;

    protected override int Extent(Board board) => board.Width;

    /// <summary>
    /// On a board 9 wide with padding -0.25, cellsOutside is ceil(2.25) = 3, so x starts at -3, or
    /// at 11 from the far side.
    /// </summary>
    protected override GridPos StartCell(Board board, Tile target, int cellsOutside) =>
        new(FromFarSide ? board.Width - 1 + cellsOutside : -cellsOutside, target.BoardPos.Y);
}
