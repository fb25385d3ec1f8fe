using System.Diagnostics;
using App.Hosting;
using Match3;

namespace Game.Bench;

/// <summary>Headless frames of the level screen the App builds (board, HUD, hints, game mode) for a returning player, entered
/// from the menu's Play button: at rest with no input, then in play with the bot's moves swiped through the input system; time and
/// bytes a frame of each beside the floor of the same content drawn with plain calls.</summary>
public static class LevelScreenBench
{
    private const int SettleFrames = 300;
    private const int RestFrames = 1200;
    private const int PlayFrames = 1200;

    public static void Run()
    {
        using var bench = BenchGame.Open(MenuFrameBench.ReturningLevels);
        var game = bench.Game;
        var bot = new GameBot(game.Input);
        game.StepUntil(() =>
        {
            bot.BeforeFrame();
            return GameModeMatch3.Instance is not null;
        }, "the level opens from the menu");
        game.StepUntil(() => game.Input.IsIdle && LevelBot.CanMove(), "the level's board takes moves");
        game.Step(SettleFrames);
        var level = $"level {Common.ProgressionHandler.Existing!.GetLevelsCompleted(GameModeMatch3.GAME_MODE) + 1}";
        Print($"level screen at rest, {level}", Frames(game, RestFrames, move: false), game);
        Print($"level screen in play, {level}", Frames(game, PlayFrames, move: true), game);
    }

    private static (List<double> Times, long Bytes, int Moves) Frames(HeadlessApp game, int frames, bool move)
    {
        var times = new List<double>(frames);
        var bytes = 0L;
        var moves = 0;
        for (var frame = 0; frame < frames && EndGameManager.Instance is null; frame++)
        {
            if (move && game.Input.IsIdle && LevelBot.CanMove() && LevelBot.TryQueueMove(game.Input))
                moves++;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var started = Stopwatch.GetTimestamp();
            game.Step();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return (times, bytes, moves);
    }

    private static void Print(string screen, (List<double> Times, long Bytes, int Moves) run, HeadlessApp game)
    {
        var (times, bytes, moves) = run;
        times.Sort();
        var median = times[times.Count / 2];
        var floor = new DirectDrawFloor(game.Host.Render);
        var floorMedian = floor.Median(game.Host.Render, times.Count);
        var perFrame = bytes / (double)times.Count;
        Console.WriteLine($"{screen} (headless, {times.Count} frames{(moves > 0 ? $", {moves} moves" : "")}): median {median:F3} ms, "
            + $"p99 {times[times.Count * 99 / 100]:F3} ms, {perFrame:F0} B a frame (goal 0 B: {(bytes == 0 ? "met" : "NOT met")})");
        Console.WriteLine($"  floor, its last frame's content drawn with plain calls ({floor.Content}): median {floorMedian:F4} ms; "
            + $"the frame is {median / floorMedian:F1}x the floor");
    }
}
