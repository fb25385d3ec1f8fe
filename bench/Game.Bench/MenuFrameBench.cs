using System.Diagnostics;

namespace Game.Bench;

/// <summary>Headless frames of the idle main menu, booted through the App's composition with its embedded server, for a fresh
/// player and for the played one (PlayedPlayer): time and bytes allocated per frame, beside the floor of the same
/// content drawn with plain calls; for the played player, then each menu page and the dressing room (<see cref="MenuPagesBench"/>).</summary>
public static class MenuFrameBench
{
    private const int SettleFrames = 900;
    private const int Frames = 2000;

    public static void Run()
    {
        Run("fresh player", played: false);
        Run(PlayedPlayer.Description, played: true);
    }

    private static void Run(string player, bool played)
    {
        using var bench = BenchGame.Open(played);
        var game = bench.Game;
        game.Step(SettleFrames);
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 1)
            game.Step();
        var record = new FrameRecord(Frames);
        for (var frame = 0; frame < Frames; frame++)
            record.Step(game);
        Console.WriteLine($"idle main menu frame, {player} (headless): {record.Figures()}");
        Console.WriteLine("  " + new DirectDrawFloor(game.Host.Render).Compare(game.Host.Render, record));
        if (played)
            MenuPagesBench.Run(game, player);
    }
}
