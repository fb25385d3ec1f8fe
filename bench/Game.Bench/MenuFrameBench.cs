using System.Diagnostics;
using App.Hosting;

namespace Game.Bench;

/// <summary>Headless frames of the idle main menu, booted through the App's composition with its embedded server, for a fresh
/// player and for a returning one (levels won before this run): time and bytes allocated per frame, beside the floor of the same
/// content drawn with plain calls.</summary>
public static class MenuFrameBench
{
    public const int ReturningLevels = 7;
    private const int SettleFrames = 900;
    private const int Frames = 2000;

    public static void Run()
    {
        Run("fresh player", levelsWon: 0);
        Run($"returning player, {ReturningLevels} levels won", ReturningLevels);
    }

    private static void Run(string player, int levelsWon)
    {
        using var bench = BenchGame.Open(levelsWon);
        var game = bench.Game;
        game.Step(SettleFrames);
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 1)
            game.Step();
        var record = new FrameRecord();
        for (var frame = 0; frame < Frames; frame++)
            record.Step(game);
        Console.WriteLine($"idle main menu frame, {player} (headless): {record.Figures()}");
        Console.WriteLine("  " + new DirectDrawFloor(game.Host.Render).Compare(game.Host.Render, record));
    }
}
