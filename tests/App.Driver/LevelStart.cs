using System.Numerics;
using App.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Rendering;
using Match3;

namespace App.Driver;

/// <summary>For window tests: "--level N" opens the board of level N directly in endless free play, and "--swipe-at F" makes
/// one scripted swipe that matches at frame F.</summary>
public sealed class LevelStart : Component
{
    private const int SwipeFrames = 8;

    private ScriptedInputSource? _script;
    private int _frame;
    private (Vector2 From, Vector2 To)? _swipe;

    public int SwipeAtFrame { get; set; } = -1;

    /// <summary>Builds the board scene of the level with free play; nothing when no level was asked for. With tutorials the
    /// match-3 descriptions are loaded and the introductions of powerups, obstacles and special pieces watch the board.</summary>
    public static void Open(Runtime runtime, int level, int swipeAt, bool withTutorials = false)
    {
        runtime.Scenes.Register("Match3Level", _ =>
        {
            var config = Common.LoadLevelConfig.LoadLevel<LevelConfigFile>(GameScenes.Match3Scene, level, null);
            if (config is null)
            {
                Log.Error($"Level {level} could not be loaded; showing a message instead of the board");
                Common.MessageScreen.Build(runtime, $"Level {level}", $"Level {level} could not be loaded.\nStart the game without --level,\nor with another level.");
                return;
            }
            new FreePlay(hints: true).Register(runtime);
            var board = BoardScene.Build(runtime);
            board.Init(config);
            board.BoardView?.SetTileBorders();
            HandlePlayerClicks.Instance?.OnResumeGame();
            var start = new GameObject(runtime, "LevelStart").AddComponent<LevelStart>(s => s.SwipeAtFrame = swipeAt);
            if (withTutorials && Common.TutorialKit.TutorialManager.Instance is { } tutorials)
            {
                tutorials.Initialize("Match3TutorialDescriptions");
                start.GameObject.AddComponent<PowerupTutorials>();
                start.GameObject.AddComponent<ObstacleTutorials>();
                start.GameObject.AddComponent<SpecialPieceTutorials>();
            }
            Log.Info($"Opened level {level} ({config.Width}x{config.Height})");
        });
        runtime.Scenes.Load("Match3Level");
    }

    protected override void Update()
    {
        _frame++;
        if (SwipeAtFrame < 0)
            return;
        if (_frame == SwipeAtFrame)
            BeginSwipe();
        else if (_swipe is { } drag && _script is not null && _frame > SwipeAtFrame && _frame <= SwipeAtFrame + SwipeFrames)
        {
            if (_frame == SwipeAtFrame + SwipeFrames)
                _script.Release();
            else
                _script.MoveTo(Vector2.Lerp(drag.From, drag.To, (_frame - SwipeAtFrame) / (float)(SwipeFrames - 1)));
        }
    }

    private void BeginSwipe()
    {
        if (LevelBot.FindMatchingSwap() is not ({ } from, { } to) || Camera.Main is not { } camera)
        {
            Log.Warning("No matching swap for the scripted swipe");
            return;
        }
        _swipe = (LevelBot.ScreenPoint(camera, from), LevelBot.ScreenPoint(camera, to));
        _script = new ScriptedInputSource();
        InputSystem.Install(Runtime, _script);
        _script.Press(_swipe.Value.From);
        Log.Info($"Scripted swipe from {from.BoardPos} to {to.BoardPos}");
    }
}
