/*
 * Assembles the objects a match-3 level runs on and hands back the board with no cells yet.
 * Templates and sorting layers are registered first, then come the camera, the board object with
 * its view, and the factories, managers and input handlers. Board registers itself on waking and
 * finds its factories and managers through lookups, so only the view's references and the swipe
 * mode are wired by hand. The grid appears once a caller runs Init or InitSteps on the returned
 * board.
 */
using Engine.Rendering;

namespace Match3;

/// <summary>The objects of a match-3 board scene: the main camera, the board with its view and shaker, the factories,
/// the hints and effects, the player's input and the engine's managers.</summary>
public static class BoardScene
{
    public const string BackgroundLayer = "Background";
    public const string ParticlesTopLayer = "ParticlesTop";
    public static readonly Color BackdropColor = Color.FromHex("#F7D9E6");

    /// <summary>The part of the screen the board fits into, its frame included: below the HUD, above the powerup bar.</summary>
    public static readonly System.Drawing.RectangleF LevelBoardRect = new(0.05f, 0.15f, 0.9f, 0.66f);

    public static Board Build(Runtime runtime)
    {
        BoardPrefabs.Register(runtime.Prefabs);
        PowerupPrefabs.Register(runtime.Prefabs);
        MatchEffectPrefabs.Register(runtime.Prefabs);
        ObstacleTemplates.Register(runtime.Prefabs);
        runtime.Renderer.SortingLayers.Set(SortingLayers.DefaultName, BackgroundLayer, BoardSprite.PieceLayer, ParticlesTopLayer);
        var cameraObject = new GameObject(runtime, "Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>(c => c.BackgroundColor = BackdropColor);
        var boardObject = new GameObject(runtime, "Board");
        var view = boardObject.AddComponent<BoardView>();
        view.CamerasToScale.Add(camera);
        // CenteringParent is null until BoardView's Awake creates it, so the view must be awake by
        // this point.
        view.Shaker = view.CenteringParent.GameObject.AddComponent<ShakeTransformEffect>();
        // CenterOnCamera reads this during Board.Init, so it is set beforehand. The vertical
        // centre is 0.15 + 0.66 / 2 = 0.48, which puts the view 2 * 0.02 = 0.04 orthographic sizes
        // below the middle; the horizontal centre is 0.5, so there is no sideways shift.
        view.BoardRect = LevelBoardRect;
        boardObject.AddComponent<BoardEntryClip>(c => c.View = view);
        boardObject.AddComponent<AnimateBoard>();
        runtime.Singletons.Register<IBoardShaker>(view);
        // Board's Awake takes the BoardView from its own object, so the view has to be there
        // first; without it Init skips centring and the rest check ignores firing powerups.
        var board = boardObject.AddComponent<Board>();
        // Board.Init throws without a TileFactory, but skips the obstacle or piece step when that
        // factory is absent.
        new GameObject(runtime, "TileFactory").AddComponent<TileFactory>();
        new GameObject(runtime, "ObstacleFactory").AddComponent<ObstacleFactory>();
        new GameObject(runtime, "PieceFactory").AddComponent<PieceFactory>();
        new GameObject(runtime, "ObstaclePieceGoalTracker").AddComponent<ObstaclePieceGoalTracker>();
        new GameObject(runtime, "JellyManager").AddComponent<JellyManager>();
        new GameObject(runtime, "GemSpawnObstacleManager").AddComponent<GemSpawnObstacleManager>();
        new GameObject(runtime, "MailboxManager").AddComponent<MailboxManager>();
        new GameObject(runtime, "GummySpawnManager").AddComponent<GummySpawnManager>();
        new GameObject(runtime, "MatchCalculator").AddComponent<MatchCalculator>();
        new GameObject(runtime, "FallCalculator").AddComponent<FallCalculator>();
        new GameObject(runtime, "PieceSpawnerManager").AddComponent<PieceSpawnerManager>();
        new GameObject(runtime, "MatchHandler").AddComponent<Match3MatchHandler>();
        new GameObject(runtime, "Automatcher").AddComponent<Automatcher>();
        new GameObject(runtime, "HintManager").AddComponent<Match3HintManager>();
        var effects = new GameObject(runtime, "MatchEffectsFactory");
        effects.AddComponent<MatchEffectsFactory>();
        effects.AddComponent<DiscoLineLauncher>();
        new GameObject(runtime, "PowerupsFactory").AddComponent<PowerupsFactory>();
        new GameObject(runtime, "BurstsDataManager").AddComponent<BurstsDataManager>();
        new GameObject(runtime, "NoMovesRemainingCalculator").AddComponent<Match3NoMovesRemainingCalculator>();
        var swipes = new GameObject(runtime, "SwipeManager").AddComponent<SwipeManager>();
        var distance = new GameObject(runtime, "GameDistanceSwiping", swipes.Transform).AddComponent<GameDistanceMatch3Swiping>();
        new GameObject(runtime, "TileSwitchSwiping", swipes.Transform).AddComponent<TileSwitchMatch3Swiping>();
        // Both swipe modes hang under the manager; distance swiping is the one selected at the
        // start.
        swipes.CurrentSwipeMode = distance;
        new GameObject(runtime, "PlayerClicks").AddComponent<Match3HandlePlayerClicks>();
        return board;
    }
}
