namespace Match3;

/// <summary>The row rocket: halves to the left and right; the pieces it hits are held until it leaves the board.</summary>
public sealed class HorizontalRocket : LineRocket
{
    public const string LeftHalf = "RocketLeft";
    public const string RightHalf = "RocketRight";

    private Rocket[]? _halves;

    public HorizontalRocket() => DestroyEvent = new DestroyEvent();

    public override IReadOnlyList<Rocket> Halves => _halves ??= [Half(LeftHalf), Half(RightHalf)];

    protected override Directions FirstDirection => Directions.LEFT;
    protected override Directions SecondDirection => Directions.RIGHT;

    protected override int BoardExtent(Board board) => board.Width;

    protected override IEnumerable<GridPos> LineCells(Board board) =>
        Enumerable.Range(0, board.Width).Where(x => x != BoardPos.X).Select(x => new GridPos(x, BoardPos.Y));
}
