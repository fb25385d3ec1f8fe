using System.Diagnostics;
using App.Hosting;
using Engine.Timing;
using Match3;

namespace Game.Bench;

/// <summary>Headless frames of the level screen the App builds (board, HUD, hints, game mode) for the played player, entered
/// from the menu's Play button (the frames from the tap to a board that takes moves first): at rest with no input, then in play with the bot's moves swiped through the input system; time and
/// bytes a frame of each beside the floor of the same content drawn with plain calls.</summary>
public static class LevelScreenBench
{
    private const int SettleFrames = 120;
    private const int RestFrames = 1200;
    private const int PlayFrames = 1200;
    private const int LevelStarts = 21;
    private const double LevelStartGoalMs = 10;
    private const double FrameGoalMs = 100;

    public static void Run()
    {
        using var bench = BenchGame.Open(played: true);
        var game = bench.Game;
        var bot = new GameBot(game.Input);
        game.StepUntil(() =>
        {
            bot.BeforeFrame();
            return bot.LevelsStarted > 0;
        }, "the bot taps Play on the menu");
        FromPlay(game, bot);
        // At rest once the hints take turns, or the level's tutorial waits for the player with its skip button shown.
        game.StepUntil(() => Match3HintManager.Instance?.CurrentState is Match3HintManager.HintState.SHOWING or Match3HintManager.HintState.WAITING
            || Common.TutorialKit.TutorialManager.Instance is { IsTutorialRunning: true, IsSkipButtonDue: false }, "the level settles");
        game.Step(SettleFrames);
        var level = $"level {Common.ProgressionHandler.Existing!.GetLevelsCompleted(GameModeMatch3.GAME_MODE) + 1}";
        Measure(game, $"level screen at rest, {level}", RestFrames, move: false);
        Measure(game, $"level screen in play, {level}", PlayFrames, move: true);
        LevelStart(game, level);
    }

    /// <summary>The frames from the Play tap to a board that takes moves, the bot answering the level-start dialog as a player
    /// would: their number and time, and the longest of them, in wall and in the main thread's CPU time.</summary>
    private static void FromPlay(HeadlessApp game, GameBot bot)
    {
        const int FrameBound = 60 * 60;
        var (wall, cpu, longestWall, longestCpu, frames) = (0.0, 0.0, 0.0, 0.0, 0);
        while (!(GameModeMatch3.Instance is not null && game.Input.IsIdle && LevelBot.CanMove()))
        {
            if (++frames > FrameBound)
                throw new InvalidOperationException($"the level's board took no moves within {FrameBound} frames of the Play tap");
            bot.BeforeFrame();
            game.Runtime.MainThread.WaitForWork(TimeSpan.FromMilliseconds(1));
            var cpuStarted = ThreadCpuTime.Now;
            var started = Stopwatch.GetTimestamp();
            game.Step();
            var frameWall = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            var frameCpu = (ThreadCpuTime.Now - cpuStarted).TotalMilliseconds;
            (wall, cpu) = (wall + frameWall, cpu + frameCpu);
            (longestWall, longestCpu) = (Math.Max(longestWall, frameWall), Math.Max(longestCpu, frameCpu));
        }
        Console.WriteLine($"from Play to a board that takes moves (headless, {PlayedPlayer.Description}, {MachineLoad.Now()}): {frames} frames, {wall:F0} ms ({cpu:F0} ms of main-thread CPU); "
            + $"longest frame {longestWall:F0} ms ({longestCpu:F0} ms CPU; goal under {FrameGoalMs} ms: {(longestCpu < FrameGoalMs ? "met" : "NOT met")})");
    }

    /// <summary>The board's build and fill as the level starts it (<see cref="Board.Init"/>), run again on the App's level screen
    /// after the board is cleared: the first start's time and the median of the later ones.</summary>
    private static void LevelStart(HeadlessApp game, string level)
    {
        var board = Board.Instance!;
        var config = GameModeMatch3.Instance!.Config!;
        var times = new List<double>(LevelStarts);
        for (var start = 0; start < LevelStarts; start++)
        {
            board.Clear();
            game.Step();
            var started = Stopwatch.GetTimestamp();
            board.Init(config);
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            game.Step(SettleFrames / 4);
        }
        var later = times.Skip(1).Order().ToList();
        var median = later[later.Count / 2];
        Console.WriteLine($"level start on the level screen, {level} (Board.Init: tiles, obstacles, pieces and fill, spawners, goals; headless): "
            + $"median {median:F2} ms over {later.Count} starts, max {later[^1]:F2} ms (goal under {LevelStartGoalMs} ms: {(median < LevelStartGoalMs ? "met" : "NOT met")}); "
            + $"first start after the level opened {times[0]:F2} ms");
    }

    /// <summary>In play, the frames from the third move on are also given alone: the level's build makes spare pieces, match
    /// effects and flying pictures and loads the move sounds ahead, but the first moves still fill the other pools and wake the
    /// pieces' variants, which later moves reuse.</summary>
    private static void Measure(HeadlessApp game, string screen, int frames, bool move)
    {
        const int WarmUpMoves = 2;
        var record = new FrameRecord(frames);
        var afterWarmUp = new FrameRecord(frames);
        var moves = 0;
        while (record.Count < frames && EndGameManager.Instance is null)
        {
            if (move && game.Input.IsIdle && LevelBot.CanMove() && LevelBot.TryQueueMove(game.Input))
                moves++;
            var (milliseconds, allocated) = record.Step(game);
            if (moves > WarmUpMoves)
                afterWarmUp.Add(milliseconds, allocated);
        }
        Console.WriteLine($"{screen} (headless{(move ? $", {moves} moves" : "")}): {record.Figures()}");
        if (move && afterWarmUp.Count > 0)
            Console.WriteLine($"  from move {WarmUpMoves + 1} on, {afterWarmUp.Count} frames: {afterWarmUp.Figures()}");
        Console.WriteLine("  " + new DirectDrawFloor(game.Host.Render).Compare(game.Host.Render, record));
    }
}
