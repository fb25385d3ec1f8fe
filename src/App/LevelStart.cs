/*
 * Opens one level's board straight from the command line and can play a single scripted swipe on
 * it. Extract splits the level options from the other arguments; Open takes its result, registers
 * a scene that loads the level and builds the board, then loads that scene. The scene adds this
 * component only after the board is built. Its Update counts frames, and at the chosen one
 * BeginSwipe looks for a swap that matches, which the following frames drag the pointer across.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Logging;
using Engine.Rendering;
using Match3;

namespace App;

/// <summary>A temporary start path until the level road exists: "--level N" opens the board of level N directly, and
/// "--swipe-at F" makes one scripted swipe that matches at frame F (for window tests).</summary>
public sealed class LevelStart : Component
{
    private const int SwipeFrames = 8;

    private ScriptedInputSource? script;
    private int frame;
    /// <summary>
    /// Stays null until BeginSwipe finds a swap, so after a failed search the later frames do
    /// nothing.
    /// </summary>
    private (Vector2 From, Vector2 To)? swipe;

    public int SwipeAtFrame { get; set; } = -1;

    /// <summary>Takes the level options out of the arguments; the rest go to the usual parsing.</summary>
    public static string[] Extract(string[] args, out (int Level, int SwipeAt)? start)
    {
        start = null;
        var rest = new List<string>();
        int level = 0, swipeAt = -1;
        for (var i = 0; i < args.Length; i++)
        {
            // An option counts only with a whole number above zero after it; otherwise it goes to
            // the rest like any other argument. For example, "--level 5 --swipe-at 60 --x" gives
            // (5, 60) and leaves "--x".
            if (args[i] is "--level" or "--swipe-at" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
            {
                if (args[i] == "--level")
                    level = n;
                else
                    swipeAt = n;
                i++;
            }
            else
            {
                rest.Add(args[i]);
            }
        }
        // A swipe frame given without a level is taken out of the arguments too, but start stays
        // null.
        if (level > 0)
            start = (level, swipeAt);
        return [.. rest];
    }

    /// <summary>Builds the board scene of the level with free play; nothing when no level was asked for.</summary>
    public static void Open(Runtime runtime, (int Level, int SwipeAt)? start)
    {
        if (start is not { } asked)
            return;
        runtime.Scenes.Register("Match3Level", _ =>
        {
            var config = Common.LoadLevelConfig.LoadLevel<LevelConfigFile>(GameScenes.Match3Scene, asked.Level, null);
            if (config is null)
            {
                Log.Error($"Level {asked.Level} could not be loaded; showing a message instead of the board");
                Common.MessageScreen.Build(runtime, $"Level {asked.Level}", $"Level {asked.Level} could not be loaded.\nStart the game without --level,\nor with another level.");
                return;
            }
            runtime.Singletons.Register<IMatch3GameMode>(new FreePlay());
            var board = BoardScene.Build(runtime);
            board.Init(config);
            board.BoardView?.SetTileBorders();
            HandlePlayerClicks.Instance?.OnResumeGame();
            new GameObject(runtime, "LevelStart").AddComponent<LevelStart>(s => s.SwipeAtFrame = asked.SwipeAt);
            Log.Info($"Opened level {asked.Level} ({config.Width}x{config.Height})");
        });
        runtime.Scenes.Load("Match3Level");
    }

    protected override void Update()
    {
        // The first Update counts as 1, so SwipeAtFrame is measured from this component's start,
        // not the window's.
        frame++;
        if (SwipeAtFrame < 0)
            return;
        if (frame == SwipeAtFrame)
            BeginSwipe();
        else if (swipe is { } drag && script is not null && frame > SwipeAtFrame && frame <= SwipeAtFrame + SwipeFrames)
        {
            // With SwipeAtFrame 60, the press comes at 60, the moves at 61 to 67 go from 1/7 to
            // 7/7 of the way, and the release at 68 happens on the target.
            if (frame == SwipeAtFrame + SwipeFrames)
                script.Release();
            else
                script.MoveTo(Vector2.Lerp(drag.From, drag.To, (frame - SwipeAtFrame) / (float)(SwipeFrames - 1)));
        }
    }

    private void BeginSwipe()
    {
        if (FindMatchingSwap() is not ({ } from, { } to) || Camera.Main is not { } camera)
        {
            Log.Warning("No matching swap for the scripted swipe");
            return;
        }
        swipe = (ScreenPoint(camera, from), ScreenPoint(camera, to));
        script = new ScriptedInputSource();
        InputSystem.Install(Runtime, script);
        script.Press(swipe.Value.From);
        Log.Info($"Scripted swipe from {from.BoardPos} to {to.BoardPos}");
    }

    private static Vector2 ScreenPoint(Camera camera, Tile tile)
    {
        var screen = camera.WorldToScreenPoint(tile.Transform.Position);
        // Flips y, as the camera measures it from the bottom and the pointer from the top: at
        // height 960, 700 becomes 260.
        return new Vector2(screen.X, camera.PixelHeight - screen.Y);
    }

    private static (Tile?, Tile?) FindMatchingSwap()
    {
        var board = Board.Instance;
        var matcher = MatchCalculator.Instance;
        if (board is null || matcher is null)
            return (null, null);
        foreach (var tile in board.GetAllTiles())
        {
            // Looking one step along x and one along y is enough, as the other two neighbours
            // reach the same pair from their side.
            foreach (var offset in new[] { new GridPos(1, 0), new GridPos(0, 1) })
            {
                // Skips neighbours off the board, tiles without a piece and powerups.
                if (board.GetTile(tile.BoardPos + offset) is not { Piece: { } other } target || tile.Piece is not { } piece || piece.IsPowerup() || other.IsPowerup())
                    continue;
                // The swap is made on the real board to test it and undone before the result is
                // used, so the search leaves the pieces where they were.
                SwappingPieceState.Swap(tile, target);
                var found = matcher.CalcMatchesIncluding([target, tile]).Count > 0;
                SwappingPieceState.Swap(tile, target);
                if (found)
                    return (tile, target);
            }
        }
        return (null, null);
    }

    /// <summary>Endless play with hints: the start path has no goals or move limit.</summary>
    private sealed class FreePlay : IMatch3GameMode
    {
        public bool HintSystemEnabled => true;

        public Piece.PieceType GetCoinColorType() => Piece.PieceType.NONE;

        public bool IsLevelBeingWon() => false;
    }
}
