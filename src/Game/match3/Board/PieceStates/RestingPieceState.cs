/*
 * Starts a fall from rest: OnStateUpdate counts down while the piece is unlocked and
 * FallCalculator offers a next tile, then moves the piece to that tile and switches it to falling.
 */
namespace Match3;

/// <summary>A piece at rest on its cell; it falls once it could fall for <see cref="TIME_TO_FALL"/> seconds in a row.</summary>
public sealed class RestingPieceState : PieceState
{
    public float TIME_TO_FALL { get; set; } = 0.5f;

    private float _timeUntilFall;
    private bool _firstEnter = true;

    public override void OnEnter()
    {
        _timeUntilFall = TIME_TO_FALL;
        // The first entry is not reported, so Automatcher hears only of later returns to rest.
        if (_firstEnter)
        {
            _firstEnter = false;
            return;
        }
        Automatcher.Instance?.OnPieceReachedRest();
    }

    public override void OnStateUpdate()
    {
        if (!ShouldFall())
        {
            // One update without a way down restarts the whole wait.
            _timeUntilFall = TIME_TO_FALL;
            return;
        }
        _timeUntilFall -= DeltaTime;
        if (_timeUntilFall > 0 || FallCalculator.Instance?.GetNextTile(Piece) is not { } next)
            return;
        Piece.MoveToTile(next, false);
        PieceSpawnerManager.Instance?.RemoveFromPending(Piece);
        Piece.OnFalling(true);
    }

    public bool ShouldFall() => !Piece.IsLocked() && FallCalculator.Instance?.GetNextTile(Piece) is not null;
}
