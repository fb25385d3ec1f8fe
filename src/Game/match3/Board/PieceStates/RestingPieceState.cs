namespace Match3;

/// <summary>A piece at rest on its cell; it falls once it could fall for <see cref="TIME_TO_FALL"/> seconds in a row.</summary>
public sealed class RestingPieceState : PieceState
{
    public float TIME_TO_FALL { get; set; } = 0.5f;

    private float timeUntilFall;
    private bool firstEnter = true;

    public override void OnEnter()
    {
        timeUntilFall = TIME_TO_FALL;
        if (firstEnter)
        {
            firstEnter = false;
            return;
        }
        Automatcher.Instance?.OnPieceReachedRest();
    }

    public override void OnStateUpdate()
    {
        if (!ShouldFall())
        {
            timeUntilFall = TIME_TO_FALL;
            return;
        }
        timeUntilFall -= DeltaTime;
        if (timeUntilFall > 0 || FallCalculator.Instance?.GetNextTile(Piece) is not { } next)
            return;
        Piece.MoveToTile(next, false);
        PieceSpawnerManager.Instance?.RemoveFromPending(Piece);
        Piece.OnFalling(true);
    }

    public bool ShouldFall() => !Piece.IsLocked() && FallCalculator.Instance?.GetNextTile(Piece) is not null;
}
