using System.Numerics;
using Common;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Match3;

namespace Game.Tests.Match3;

/// <summary>The whole level screen headless on a 540 × 960 screen: the match-3 scene with its HUD, powerup bar, menu and
/// dialogs, a progression store in the test's data folder, the store stand-in with what the events give it, the events' quit
/// panels and streak badge (with no event running), scripted input and the event system.</summary>
public sealed class LevelScreenFixture : IDisposable
{
    public LevelScreenFixture(int level = 1, bool shippedLevels = false, Action<CountingProgression>? before = null)
    {
        Host = new HeadlessHost(7, contentRoot: shippedLevels ? LevelFlowFixture.ShippedContent() : LevelFlowFixture.FixtureContent());
        Host.Runtime.MakeCurrent();
        InputSystem.Install(Runtime, Pointer);
        EventSystem.Install(Runtime);
        Progression = new GameObject(Runtime, "Progression").AddComponent<CountingProgression>();
        Runtime.Singletons.Register<ILevelResultOwner>(Progression);
        before?.Invoke(Progression);
        Purchases = StoreStartup.Install(Runtime);
        EventStoreOffers.Install(Runtime);
        Runtime.Singletons.Register<ILossAdBreak>(QVDAdbreakHandler.Create(Runtime));
        LevelFlowFixture.RegisterEndOfLevelServices(Runtime);
        Runtime.Singletons.Register<ISoundManager>(Sounds);
        GameModeRuntimeManager.Ensure().CustomLevelIndex = level;
        Scene = Match3SceneController.Build(Runtime).GetComponent<Match3SceneController>()!;
        Mode = Scene.Mode!;
        Mode.TimeBeforeLeavingScene = 0.5f;
        Host.Step(LevelFlowFixture.LoadFrames);
        Host.RunUntil(() => Input.State == Match3HandlePlayerClicks.InputState.NONE, 600, "the board input never became idle");
        Host.Step(IntroFrames);
    }

    /// <summary>Frames for the board's intro and the HUD's slide-in to end, at 60 frames a second.</summary>
    public const int IntroFrames = 40;

    public RecordingSounds Sounds { get; } = new();

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public ScriptedInputSource Pointer { get; } = new();
    public CountingProgression Progression { get; }
    public StorePurchases Purchases { get; }
    public Match3SceneController Scene { get; }
    public GameModeMatch3 Mode { get; }
    public Board Board => Board.Instance!;
    public Match3HandlePlayerClicks Input => (Match3HandlePlayerClicks)HandlePlayerClicks.Instance!;
    public State? EndState => EndGameManager.Instance?.Machine?.CurrentState;

    public int LogCount(LogLevel level, string containing) => Host.LogSink.Count(level, containing);

    /// <summary>A tile's centre as a pointer position (pixels from the bottom left; the camera counts from the top).</summary>
    public Vector2 ScreenOf(Tile tile)
    {
        var camera = Camera.Main!;
        var screen = camera.WorldToScreenPoint(tile.Transform.Position);
        return new Vector2(screen.X, camera.PixelHeight - screen.Y);
    }

    /// <summary>A UI rectangle's centre as a pointer position (pointer and canvas both count from the bottom left).</summary>
    public static Vector2 ScreenOf(RectTransform rect) => rect.CanvasPivot * (rect.Canvas?.ScaleFactor ?? 1f);

    /// <summary>Press, hold for a frame, release: a tap.</summary>
    public void Tap(Vector2 at)
    {
        Pointer.Press(at);
        Host.Step();
        Host.Step();
        Pointer.Release();
        Host.Step();
    }

    public void Tap(Tile tile) => Tap(ScreenOf(tile));

    public void Tap(Component ui) => Tap(ScreenOf(ui.GetComponent<RectTransform>()!));

    /// <summary>Presses on one tile and drags to another over a few frames, then releases.</summary>
    public void Drag(Tile from, Tile to, bool release = true)
    {
        var start = ScreenOf(from);
        var end = ScreenOf(to);
        Pointer.Press(start);
        Host.Step();
        for (var i = 1; i <= 4; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(start, end, i / 4f));
            Host.Step();
        }
        if (!release)
            return;
        Pointer.Release();
        Host.Step();
    }

    public void RunUntil(Func<bool> predicate, string because, int frames = 3000) => Host.RunUntil(predicate, frames, because);

    public void RunUntilAtRest() => RunUntil(() => WaitForRestEndGameState.IsBoardAtRest() && Mode.MovesInProgress == 0, "the board did not settle");

    public void UseAllMoves()
    {
        while (Mode.GetMovesRemaining() > 0)
            Mode.OnMove();
    }

    /// <summary>Runs a lost level to its continue dialog.</summary>
    public ShowContinueDialogEndGameState LoseToContinueOffer()
    {
        UseAllMoves();
        RunUntil(() => EndState is ShowContinueDialogEndGameState { Dialog.IsDialogShowing: true }, "the continue offer did not open");
        return (ShowContinueDialogEndGameState)EndState!;
    }

    /// <summary>The end-of-level main shop; when the promotion shop opened first (too few coins), through its "More coins", as a
    /// player would: waiting for each to take input.</summary>
    public TwinShopDialog MainShop()
    {
        var state = Assert.IsType<ShowShopEndGameState>(EndState);
        if (state.PromoShop is PromoShopDialogController promo)
        {
            RunUntil(() => promo.IsReadyForInput, "the promotion shop never took input");
            Tap(promo.MainShopButton!);
            RunUntil(() => state.Shop is { IsReadyForInput: true }, "the main shop never took input");
        }
        return (TwinShopDialog)state.Shop!;
    }

    /// <summary>Gives the continue offer up, past its quit panels, and waits for the try-again dialog to take input.</summary>
    public QVDTryAgainDialogController GiveUpToTryAgain()
    {
        var offer = LoseToContinueOffer().Dialog!;
        for (var panel = 0; panel < 3 && EndState is ShowContinueDialogEndGameState; panel++)
            offer.OnCancel();
        var dialog = Assert.IsType<QVDTryAgainDialogController>(Assert.IsType<ShowTryAgainDialogEndGameState>(EndState).Dialog);
        RunUntil(() => dialog.IsReadyForInput, "the try-again dialog never took input");
        return dialog;
    }

    public void Dispose() => Host.Dispose();
}
