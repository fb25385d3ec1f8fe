namespace Match3;

/// <summary>The column rocket: halves up and down; with <see cref="DelayDestroy"/> off the pieces it hits go at once.</summary>
public sealed class VerticalRocket : LineRocket
{
    public const string UpHalf = "RocketUp";
    public const string DownHalf = "RocketDown";

    private Rocket[]? _halves;
    private bool _delayDestroy = true;

    /// <summary>Template setting: the pieces hit wait for the rocket to leave the board.</summary>
    public bool DelayDestroy
    {
        get => _delayDestroy;
        set
        {
            _delayDestroy = value;
            DestroyEvent = value ? new DestroyEvent() : null;
        }
    }

    public VerticalRocket() => DestroyEvent = new DestroyEvent();

    public override IReadOnlyList<Rocket> Halves => _halves ??= [Half(UpHalf), Half(DownHalf)];

    protected override Directions FirstDirection => Directions.UP;
    protected override Directions SecondDirection => Directions.DOWN;

    protected override int BoardExtent(Board board) => board.Height;

    protected override IEnumerable<GridPos> LineCells(Board board) =>
        Enumerable.Range(0, board.Height).Where(y => y != BoardPos.Y).Select(y => new GridPos(BoardPos.X, y));
}
