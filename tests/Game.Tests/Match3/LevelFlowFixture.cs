using Common;
using Engine.Hosting;
using Engine.Logging;
using EventProgressAds;
using Match3;

namespace Game.Tests.Match3;

/// <summary>A headless match-3 scene playing one level file through the real game mode, from the level-flow fixtures or
/// from the shipped content; with a progression store that records hand-overs, and the events' quit panels and streak badge
/// (with no event running).</summary>
public sealed class LevelFlowFixture : IDisposable
{
    public const int LoadFrames = 3;

    public LevelFlowFixture(int level, bool shippedLevels = false, int seed = 7, Action<CountingProgression>? beforeLoad = null, string? contentRoot = null)
    {
        Host = new HeadlessHost(seed, contentRoot: contentRoot ?? (shippedLevels ? ShippedContent() : FixtureContent()));
        Progression = new GameObject(Runtime, "Progression").AddComponent<CountingProgression>();
        Runtime.Singletons.Register<ILevelResultOwner>(Progression);
        beforeLoad?.Invoke(Progression);
        RegisterEndOfLevelServices(Runtime);
        Runtime.Singletons.Register<ISoundManager>(Sounds);
        GameModeRuntimeManager.Ensure().CustomLevelIndex = level;
        Mode = Match3LevelScene.Build(Runtime);
        Mode.TimeBeforeLeavingScene = 0.5f;
        Host.Step(LoadFrames);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public GameModeMatch3 Mode { get; }
    public CountingProgression Progression { get; }
    public RecordingSounds Sounds { get; } = new();
    public Board Board => Board.Instance!;
    public StatsCache Stats => InGameStats.Instance!.StatsCache;
    public GoalsManager Goals => GoalsManager.Instance!;

    public int LogCount(LogLevel level, string containing) => Host.LogSink.Count(level, containing);

    public State? EndState => EndGameManager.Instance?.Machine?.CurrentState;

    /// <summary>The player's swipe: a move starts and the two pieces swap.</summary>
    public void Swap(Tile from, Tile to)
    {
        Mode.OnStartMove();
        var partner = to.Piece;
        from.Piece!.OnSwapped(to, true, false, true, true);
        partner?.OnSwapped(from, false, false, true, false);
    }

    /// <summary>The first swap of neighbours that makes a match, or that does not, by the game's match search.</summary>
    public (Tile From, Tile To) FindSwap(bool matching)
    {
        foreach (var tile in Board.GetAllTiles())
            foreach (var next in new[] { Board.GetTile(tile.BoardPos.X + 1, tile.BoardPos.Y), Board.GetTile(tile.BoardPos.X, tile.BoardPos.Y + 1) })
                if (next?.Piece is not null && tile.Piece is not null && tile.Piece.IsColorPiece() && next.Piece.IsColorPiece()
                    && tile.Piece.GetPieceType() != next.Piece.GetPieceType() && Matches(tile, next) == matching)
                    return (tile, next);
        throw new InvalidOperationException($"no {(matching ? "matching" : "non-matching")} swap on the board");
    }

    public void RunUntilAtRest() => Host.RunUntil(() => WaitForRestEndGameState.IsBoardAtRest() && Mode.MovesInProgress == 0, 3000, "the board did not settle");

    public void RunUntil(Func<bool> predicate, string because) => Host.RunUntil(predicate, 3000, because);

    /// <summary>Raises every goal to its threshold, as matched pieces would.</summary>
    public void MeetAllGoals()
    {
        foreach (var goal in Mode.Config!.Goals)
            Goals.Increment(goal.GoalType, goal.ColorPieceType, goal.Threshold);
    }

    public void UseAllMoves()
    {
        while (Mode.GetMovesRemaining() > 0)
            Mode.OnMove();
    }

    /// <summary>Tries the swap as the landing swap does, then puts the pieces back.</summary>
    private static bool Matches(Tile a, Tile b)
    {
        SwappingPieceState.Swap(a, b);
        var found = MatchCalculator.Instance!.CalcMatchesIncluding([a, b]).Count > 0;
        SwappingPieceState.Swap(a, b);
        return found;
    }

    /// <summary>What the composition registers for a level: the continue offers, the shop, the level-complete state, the quit
    /// panels and the running event's multiplier.</summary>
    public static void RegisterEndOfLevelServices(Runtime runtime)
    {
        runtime.Singletons.Register<IContinueOffers>(new ConfiguredContinueOffers());
        runtime.Singletons.Register<ILevelShop>(new LevelShop());
        runtime.Singletons.Register<ILevelCompleteFactory>(new EventLevelCompleteFactory());
        runtime.Singletons.Register<IEventQuitPanels>(new Events2.EventQuitPanels());
        runtime.Singletons.Register<IRunningEventMultiplier>(new Events2.CollectionEventMultiplier());
    }

    public static string FixtureContent() =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(BoardFixture.FixturePath(Path.Combine("LevelFlow", "Match3", "Levels", "Level1.ovconfig")))!, "..", ".."));

    public static string ShippedContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "Match3", "Levels")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/Match3/Levels not found");
    }

    public void Dispose() => Host.Dispose();
}
