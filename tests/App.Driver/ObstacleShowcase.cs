using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Match3;

namespace App.Driver;

/// <summary>Opens each shipped obstacle level in the real level scene for window tests (--showcase-obstacles PREFIX): once the
/// board has settled it is shot as PREFIX_name_before.png, then every obstacle and special piece on it takes one hit from a fresh powerup (the
/// jelly level spreads each jelly along its row, curtains are sent three gems of their colour and treasure maps three bottles, the
/// left birdhouse is broken, seed boxes take a batch's three hits, and the break shots break honey pots, gummy makers and gummy
/// containers so their bursts and flights show) and the board is shot mid-hit
/// as PREFIX_name_hit.png. Logs
/// "Obstacle showcase done" at the end.</summary>
public sealed class ObstacleShowcase(string screenshotPrefix) : IAppDriver
{
    private const string SceneKey = "ObstacleShowcase";
    private const double SettleTimeout = 6.0;
    private const double MidHit = 0.1;

    private static readonly (string Name, int Level)[] Shots =
    [
        ("grass", 21), ("crates", 22), ("honey", 23), ("jelly", 24), ("bush", 25), ("chains", 26), ("owl_statues", 27), ("safe_roof", 28), ("potions", 29), ("cupboards", 30), ("curtains", 31), ("drills", 32), ("magic_hats", 33), ("dispensers", 34),
        ("balloons", 35), ("vases", 36), ("gem_total", 37), ("ducks", 38), ("duck_crates", 39), ("pumpkins_piggy_banks", 40),
        ("treasure_map", 41), ("birdhouses", 42), ("seed_boxes", 43),
        ("bow_ties_lanterns", 44), ("frogs", 45), ("big_ducks", 46), ("coins", 47), ("teacup_shelves", 48), ("soil", 49),
        ("dynamite_box", 50), ("dynamite_blast", 50), ("ice_machines", 51), ("lightbulbs", 52), ("mole_boxes", 53),
        ("oysters_soaps", 54), ("pouches_rock_gems", 55), ("honey_pots", 56), ("potted_plants", 57),
        ("honey_pot_break", 56), ("gummy_maker", 58), ("gummy_maker_break", 58), ("gummy_containers", 59), ("gummy_container_break", 59),
    ];

    /// <summary>Shots whose hit plays out later than the others: bottles land on the map, birds leave a broken birdhouse, a seed box
    /// sends its batch, a dynamite box explodes after its tick-down.</summary>
    private static readonly Dictionary<string, double> LateShots = new()
    {
        ["treasure_map"] = 1.2, ["birdhouses"] = 0.3, ["seed_boxes"] = 0.5, ["dynamite_blast"] = DynamiteBoxObstacle.TickDownSeconds + 0.15,
        ["honey_pot_break"] = 0.15, ["gummy_maker_break"] = 0.2, ["gummy_container_break"] = 0.2,
    };

    /// <summary>Shots whose special pieces take enough hits to break, so their break shows.</summary>
    private static readonly HashSet<string> BreakingShots = ["honey_pot_break", "gummy_container_break"];

    private int _next;
    private Stage _stage = Stage.Idle;
    private double _stageStart;

    private enum Stage { Idle, Settling, ShotBefore, Hitting, ShotHit, Done }

    public bool IsDone => _stage == Stage.Done;

    /// <summary>The showcase opens its own levels; the title scene is not loaded.</summary>
    public bool OpenFirstScene(Runtime runtime) => true;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        switch (_stage)
        {
            case Stage.Idle:
                Load();
                break;
            case Stage.Settling when Board.Instance is { } board && Waited(1.0) && IsSettled(board):
                window.RequestScreenshot($"{screenshotPrefix}_{Shots[_next].Name}_before.png");
                Log.Info($"[Obstacles] {Shots[_next].Name} shot before the hit");
                Enter(Stage.ShotBefore);
                break;
            case Stage.ShotBefore when Board.Instance is { } board:
                HitEveryObstacle(board, Shots[_next].Name);
                Enter(Stage.Hitting);
                break;
            case Stage.Settling when Waited(SettleTimeout):
                Log.Warning($"[Obstacles] the board of {Shots[_next].Name} did not settle");
                Advance();
                break;
            case Stage.Hitting when Waited(LateShots.GetValueOrDefault(Shots[_next].Name, MidHit)):
                window.RequestScreenshot($"{screenshotPrefix}_{Shots[_next].Name}_hit.png");
                Log.Info($"[Obstacles] {Shots[_next].Name} shot mid-hit");
                Enter(Stage.ShotHit);
                break;
            case Stage.ShotHit:
                Advance();
                break;
        }
    }

    private void Advance()
    {
        _next++;
        if (_next < Shots.Length)
        {
            Load();
            return;
        }
        _stage = Stage.Done;
        Log.Info("Obstacle showcase done");
    }

    private void Load()
    {
        var runtime = Runtime.Current;
        SeenIntroductions(runtime);
        if (!runtime.Scenes.IsRegistered(SceneKey))
            runtime.Scenes.Register(SceneKey, _ => Match3LevelScene.Build(runtime).TimeBeforeLeavingScene = 60f);
        GameModeRuntimeManager.Ensure().CustomLevelIndex = Shots[_next].Level;
        runtime.Scenes.Load(SceneKey);
        Enter(Stage.Settling);
    }

    /// <summary>The shots show the boards as a returning player sees them: every introduction of the level scene is marked seen.</summary>
    private static void SeenIntroductions(Runtime runtime)
    {
        if (Common.TutorialKit.TutorialManager.Instance is not { } manager
            || !runtime.DataAssets.TryLoad<Common.TutorialKit.TutorialScriptableObject>("Match3TutorialDescriptions", out var descriptions))
            return;
        manager.SetAllTutorialsCompleted(string.Join(',', descriptions.Tutorials.Select(t => t.Name)));
    }

    /// <summary>One hit on every obstacle from its own powerup; jelly has no hits, so a row from the first jelly spreads it.</summary>
    private static void HitEveryObstacle(Board board, string shot)
    {
        // An ice machine's helpers would each pass the machine a hit of its own; the machine is hit once on its crusher.
        var obstacles = board.GetAllTiles().SelectMany(t => t.GetObstacles()).Distinct().Where(o => o is not HelperObstacle { ParentObstacle: IceMachineObstacle }).ToList();
        foreach (var obstacle in obstacles)
            for (var hit = 0; hit < HitsFor(obstacle, shot); hit++)
                obstacle.Tile?.MatchObstacles(new GameObject(board.Runtime, "ShowcaseHit").AddComponent<Powerup>(), 1);
        foreach (var special in board.GetAllTiles().Select(t => t.Piece).OfType<Piece>().Where(p => p.IsObstaclePiece()).Distinct().ToList())
        {
            // Ducks take no hits: the gem under each is blasted instead, so the duck drops.
            var target = special.IsIndestructibleObstaclePiece() ? board.GetTile(special.Tile!.BoardPos.X, special.Tile.BoardPos.Y - 1)?.Piece : special;
            target?.OnExplodedByPowerup(target.Tile!.BoardPos, new GameObject(board.Runtime, "ShowcaseHit").AddComponent<Powerup>(), null, BreakingShots.Contains(shot) ? 2 : 1, false);
        }
        var cells = board.GetAllTiles().Where(t => t.Piece is not null && !t.HasObstacle()).ToList();
        foreach (var collector in obstacles.OfType<PieceCollectObstacle>())
            for (var i = 0; i < 3 && i < cells.Count; i++)
                Match3Services.Find<IPieceCollectionRouting>()?.NofityMatch(new PieceInfo(collector is TreasureMapObstacle ? Piece.PieceType.TREASUREBOTTLE : collector.GetColorType()),
                    cells[i * 5 % cells.Count], cells[i].Transform.Position);
        if (JellyManager.Instance is not { } jelly)
            return;
        foreach (var jellyCell in obstacles.OfType<JellyObstacle>().Select(j => j.Tile).OfType<Tile>().ToList())
        {
            var row = new Match(Match.MatchType.NORMAL);
            for (var dx = -3; dx <= 3; dx++)
                if (board.GetTile(jellyCell.BoardPos.X + dx, jellyCell.BoardPos.Y) is { IsMissingTile: false } cell)
                    row.Tiles.Add(cell);
            jelly.HandleMatches([row], [], false);
        }
    }

    /// <summary>One hit each, but the first birdhouse breaks so its birds show, spawners take the three hits of a batch, and the
    /// blast shot breaks every stick of the dynamite box so its explosion shows.</summary>
    private static int HitsFor(Obstacle obstacle, string shot) => obstacle switch
    {
        DynamiteBoxObstacle when shot == "dynamite_blast" => DynamiteBoxObstacle.Sticks,
        GummyMakerObstacle when shot == "gummy_maker_break" => GummyMakerObstacle.HITS_TO_BREAK,
        BirdhouseObstacle when obstacle.Tile?.BoardPos.X < 3 => BirdhouseObstacle.Hits,
        SpawnerObstacle when obstacle.GetObstacleType() == Obstacle.ObstacleType.SEEDBOX => SpawnerObstacle.HITS_FOR_SPAWN,
        _ => 1,
    };

    private void Enter(Stage entered)
    {
        _stage = entered;
        _stageStart = Now;
    }

    private bool Waited(double seconds) => Now - _stageStart >= seconds;

    private static double Now => Runtime.Current.Time.Time;

    private static bool IsSettled(Board board) => board.IsBoardAtRest() && MatchCalculator.Instance?.CalcAutoMatches(false).Count == 0
        && GameModeBase.Instance is GameModeMatch3 { IsLoaded: true };
}
