using Match3;

namespace Game.Tests.Match3;

/// <summary>A running board with the real powerups factory, its default templates and the bursts registry.</summary>
public sealed class PowerupBoard : IDisposable
{
    public PowerupBoard(int width = 9, int height = 9, int seed = 7)
    {
        Fixture = new BoardFixture(seed, withEngine: true);
        PowerupPrefabs.Register(Runtime.Prefabs);
        Factory = new GameObject(Runtime, "PowerupsFactory").AddComponent<PowerupsFactory>();
        Bursts = new GameObject(Runtime, "BurstsDataManager").AddComponent<BurstsDataManager>();
        Fixture.Init(BoardFixture.LevelFrom(
            $$"""{ "Width": {{width}}, "Height": {{height}}, "AvailableGems": ["BLUE","GREEN","YELLOW","RED","PURPLE"] }"""));
    }

    public BoardFixture Fixture { get; }
    public Runtime Runtime => Fixture.Runtime;
    public Board Board => Fixture.Board;
    public PowerupsFactory Factory { get; }
    public BurstsDataManager Bursts { get; }

    /// <summary>The pieces on the board now, by cell, each in its current life.</summary>
    public Dictionary<GridPos, PieceLife> Snapshot() =>
        Board.GetAllTiles().Where(t => t.Piece is not null).ToDictionary(t => t.BoardPos, t => new PieceLife(t.Piece!));

    public T? Firing<T>() where T : class =>
        Board.BoardView!.FiringNonDiscoPowerupsParent.GameObject.GetComponentInChildren<T>() ??
        Board.BoardView!.FiringDiscoPowerupsParent.GameObject.GetComponentInChildren<T>();

    /// <summary>Steps frames of the given length until no powerup fires.</summary>
    public void RunUntilQuiet(float delta = 1f / 60f, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Runtime.Step(delta);
            if (!Board.BoardView!.HasFiringPowerups())
                return;
        }
        throw new TimeoutException("powerups kept firing");
    }

    /// <summary>The cells whose piece of the snapshot has left the board, even when its component is back in another life.</summary>
    public static HashSet<GridPos> Gone(Dictionary<GridPos, PieceLife> before) => before.Where(p => !p.Value.IsCurrent).Select(p => p.Key).ToHashSet();

    public void Dispose() => Fixture.Dispose();
}
