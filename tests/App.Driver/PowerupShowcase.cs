/*
 * Runs a fixed list of powerup shots one after another as a state machine; BeforeFrame takes at
 * most one case per frame. Rebuild loads a board and enters Settling, a settled board gets the
 * current shot's Fire, the first hole moves Firing on to Clearing, the screenshot is requested
 * there, and Finishing waits for the refill before Advance picks the next shot. _next, _stage and
 * _stageStart hold the progress, and Enter sets the last two together so that each wait counts
 * from its own stage. A timeout is logged and the run moves on to the next shot.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Match3;

namespace App.Driver;

/// <summary>Sets off every powerup and every combination on a fresh 9 x 9 board for window tests
/// (--showcase-powerups PREFIX): each one fires by a tap or a swap, is shot mid-effect as PREFIX_name.png, and the board
/// settles before the next. Logs "Showcase done" at the end.</summary>
public sealed class PowerupShowcase(string screenshotPrefix) : IAppDriver
{
    private const string SceneKey = "PowerupShowcase";
    /// <summary>
    /// Applies to Settling, Firing and Finishing separately, because Enter restarts the clock: a
    /// shot that uses nearly 5 seconds to settle still has a full 5 to produce its first hole.
    /// </summary>
    private const double SettleTimeout = 5.0;
    private static readonly GridPos Cell = new(4, 4);
    /// <summary>
    /// One step from Cell in the first coordinate, so the two cells are neighbours and can be
    /// swapped.
    /// </summary>
    private static readonly GridPos Partner = new(3, 4);

    private static readonly LevelConfigFile Level = Common.LoadLevelConfig.Parse<LevelConfigFile>(
        """{ "LevelName": "Showcase", "Width": 9, "Height": 9, "AvailableGems": ["BLUE","GREEN","YELLOW","RED","PURPLE"] }""", SceneKey);

    /// <summary>
    /// The last number of each entry is its MidEffect: seconds from the first hole seen on the
    /// board to the screenshot, not from the moment of firing.
    /// </summary>
    private static readonly Shot[] Shots =
    [
        Tap("rocket_horizontal", Piece.PieceType.ROCKET_HORIZONTAL, 0.08),
        Tap("rocket_vertical", Piece.PieceType.ROCKET_VERTICAL, 0.08),
        Tap("bomb", Piece.PieceType.BOMB, 0.05),
        Tap("helicopter", Piece.PieceType.HELICOPTER, 0.3),
        Tap("disco_ball", Piece.PieceType.DISCO, 0.05),
        Tap("super_disco_ball", Piece.PieceType.SUPER_DISCO, 0.05),
        Swap("rocket_rocket", Piece.PieceType.ROCKET_HORIZONTAL, Piece.PieceType.ROCKET_VERTICAL, 0.1),
        Swap("bomb_bomb", Piece.PieceType.BOMB, Piece.PieceType.BOMB, 0.1),
        Swap("rocket_bomb", Piece.PieceType.BOMB, Piece.PieceType.ROCKET_HORIZONTAL, 0.15),
        Swap("helicopter_rocket", Piece.PieceType.HELICOPTER, Piece.PieceType.ROCKET_HORIZONTAL, 0.8),
        Swap("helicopter_bomb", Piece.PieceType.HELICOPTER, Piece.PieceType.BOMB, 0.8),
        Swap("disco_rocket", Piece.PieceType.DISCO, Piece.PieceType.ROCKET_HORIZONTAL, 0.1),
        Swap("disco_bomb", Piece.PieceType.DISCO, Piece.PieceType.BOMB, 0.1),
        Swap("disco_disco", Piece.PieceType.DISCO, Piece.PieceType.DISCO, 0.05),
    ];

    /// <summary>
    /// Index of the current shot. It changes only in Advance, so the log lines and the file name
    /// still refer to the shot that was fired.
    /// </summary>
    private int _next;
    private Stage _stage = Stage.Idle;
    private double _stageStart;

    private enum Stage { Idle, Settling, Firing, Clearing, Finishing, Done }

    /// <summary>True once every shot has been taken.</summary>
    public bool IsDone => _stage == Stage.Done;

    /// <summary>The showcase builds its own boards; the title scene is not loaded.</summary>
    public bool OpenFirstScene(Runtime runtime) => true;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        switch (_stage)
        {
            case Stage.Idle:
                Rebuild();
                break;
            // Comes before the timeout case, so a board that comes to rest on the very frame the
            // limit is reached still fires.
            case Stage.Settling when Board.Instance is { } board && IsSettled(board):
                Shots[_next].Fire(board);
                Enter(Stage.Firing);
                break;
            case Stage.Settling when Waited(SettleTimeout):
                Log.Warning($"[Showcase] the board for {Shots[_next].Name} did not settle before firing");
                Advance();
                break;
            // A hole is the sign that the powerup has begun to clear. Entering Clearing here
            // restarts the clock, so any delay before the first break does not eat into MidEffect.
            case Stage.Firing when Board.Instance is { } board && HasHoles(board):
                Enter(Stage.Clearing);
                break;
            case Stage.Firing when Waited(SettleTimeout):
                Log.Error($"[Showcase] {Shots[_next].Name} cleared nothing");
                Advance();
                break;
            // For the helicopter (0.3), a hole first seen at 12.0 gives a screenshot on the first
            // frame at or after 12.3.
            case Stage.Clearing when Waited(Shots[_next].MidEffect):
                window.RequestScreenshot($"{screenshotPrefix}_{Shots[_next].Name}.png");
                Log.Info($"[Showcase] {Shots[_next].Name} shot mid-effect");
                Enter(Stage.Finishing);
                break;
            case Stage.Finishing when Board.Instance is { } board && IsSettled(board):
                Advance();
                break;
            // The board is bound here because the warning lists its restless cells.
            case Stage.Finishing when Waited(SettleTimeout) && Board.Instance is { } unsettled:
                Log.Warning($"[Showcase] the board did not settle after {Shots[_next].Name}; cells not at rest: {Unsettled(unsettled)}");
                Advance();
                break;
        }
    }

    private void Advance()
    {
        // With 14 shots, _next runs from 0 to 13; on reaching 14 the stage becomes Done, where no
        // case indexes Shots any more.
        _next++;
        if (_next < Shots.Length)
        {
            Rebuild();
            return;
        }
        Enter(Stage.Done);
        Log.Info("Showcase done");
    }

    private void Rebuild()
    {
        var runtime = Runtime.Current;
        // The scene is registered under its key on the first call only; later shots just load it
        // again.
        if (!runtime.Scenes.IsRegistered(SceneKey))
            runtime.Scenes.Register(SceneKey, _ =>
            {
                new FreePlay(hints: false).Register(runtime);
                var board = BoardScene.Build(runtime);
                board.Init(Level);
                board.BoardView?.SetTileBorders();
                HandlePlayerClicks.Instance?.OnResumeGame();
            });
        runtime.Scenes.Load(SceneKey);
        Enter(Stage.Settling);
    }

    private void Enter(Stage entered)
    {
        _stage = entered;
        _stageStart = Now;
    }

    private bool Waited(double seconds) => Now - _stageStart >= seconds;

    private static double Now => Runtime.Current.Time.Time;

    /// <summary>
    /// All three conditions are needed: pieces can rest while a cell is empty or while a match
    /// waits to be cleared. With no MatchCalculator the comparison is null == 0, which is false, so
    /// the board counts as unsettled.
    /// </summary>
    private static bool IsSettled(Board board) =>
        board.IsBoardAtRest() && !HasHoles(board) && MatchCalculator.Instance?.CalcAutoMatches(false).Count == 0;

    /// <summary>
    /// A cell without a piece is listed as "empty", since null != true holds for it. The list can
    /// come out blank when only a waiting match keeps the board unsettled.
    /// </summary>
    private static string Unsettled(Board board) =>
        string.Join(", ", board.GetAllTiles().Where(t => !t.IsMissingTile && t.Piece?.IsAtRest() != true).Select(t => $"{t.BoardPos} {t.Piece?.GetPieceType().ToString() ?? "empty"}"));

    private static bool HasHoles(Board board) => board.GetAllTiles().Any(t => !t.IsMissingTile && t.Piece is null);

    /// <summary>
    /// Turns the piece already on Cell into the powerup, reports a move to the game mode if there
    /// is one, and breaks the piece directly instead of going through the click handler.
    /// </summary>
    private static Shot Tap(string name, Piece.PieceType powerup, double midEffect) => new(name, midEffect, board =>
    {
        board.GetTile(Cell)!.Piece!.SetPieceType(powerup);
        Match3Services.Find<IMatch3GameMode>()?.OnStartMove();
        board.GetTile(Cell)!.Piece!.OnBroken(true, Piece.PieceType.NONE, null, null);
    });

    /// <summary>
    /// Places moved on Partner and other on Cell, then swaps them through the click handler, so
    /// rocket_bomb moves the bomb onto the rocket. The cast requires the match-3 handler to be the
    /// current instance.
    /// </summary>
    private static Shot Swap(string name, Piece.PieceType moved, Piece.PieceType other, double midEffect) => new(name, midEffect, board =>
    {
        board.GetTile(Partner)!.Piece!.SetPieceType(moved);
        board.GetTile(Cell)!.Piece!.SetPieceType(other);
        ((Match3HandlePlayerClicks)HandlePlayerClicks.Instance!).Swap(board.GetTile(Partner)!, board.GetTile(Cell)!);
    });

    private sealed record Shot(string Name, double MidEffect, Action<Board> Fire);
}
