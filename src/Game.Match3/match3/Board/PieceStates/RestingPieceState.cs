namespace Match3;

/// <summary>A piece at rest on its cell; it falls once it could fall for <see cref="TIME_TO_FALL"/> seconds in a row, for what
/// is left of that frame. A piece held up by the pieces below it asks again only after a cell of the board got or lost a piece.</summary>
public sealed class RestingPieceState : PieceState
{
    public float TIME_TO_FALL { get; set; } = 0.5f;

    private float _timeUntilFall;
    private bool _firstEnter = true;
    private Tile? _heldOn;
    private int _heldAtVersion;

    public override void OnEnter()
    {
        _timeUntilFall = TIME_TO_FALL;
        _heldOn = null;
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
            _timeUntilFall = TIME_TO_FALL;
            return;
        }
        _timeUntilFall -= DeltaTime;
        if (_timeUntilFall > 0 || FallCalculator.Instance?.GetNextTile(Piece) is not { } next)
            return;
        var unused = -_timeUntilFall;
        Piece.MoveToTile(next, false);
        PieceSpawnerManager.Instance?.RemoveFromPending(Piece);
        Piece.OnFalling(true);
        if (Machine?.CurrentState is FallingPieceState falling)
            falling.FallFor(unused);
    }

    public bool ShouldFall() => !IsHeldByPlacement() && !Piece.IsLocked() && FallCalculator.Instance?.GetNextTile(Piece) is not null;

    private bool IsHeldByPlacement()
    {
        if (Piece.Tile is not { Owner: { } board } tile)
            return false;
        if (_heldOn == tile && _heldAtVersion == board.PlacementVersion && FallCalculator.IsLoneCell(Piece))
            return true;
        _heldOn = FallCalculator.IsHeldByPlacement(Piece) ? tile : null;
        _heldAtVersion = board.PlacementVersion;
        return _heldOn is not null;
    }
}
