/*
 * Runs the real application as a separate process on its debug menu tour, then judges the run by
 * its exit code, the lines the tour wrote to game.log and the screenshots it saved.
 */
using App.Tests.Support;

namespace App.Tests;

[Collection("PresentationWindows")]
public sealed class DebugMenuWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_debug_menu_shows_its_tabs_adds_coins_moves_the_clock_and_a_picked_level_opens_with_its_debug_panel()
    {
        // Cuts the four characters of ".png" off the path, so that each shot's name can be
        // appended.
        var prefix = RepositoryPaths.Screenshot(nameof(The_debug_menu_shows_its_tabs_adds_coins_moves_the_clock_and_a_picked_level_opens_with_its_debug_panel))[..^4];
        string[] shots = [.. new[] { "wallet", "levels", "clock", "events", "tools", "print", "player", "server", "tests", "level_panel" }.Select(name => prefix + "_" + name + ".png")];
        // Shots left by an earlier run would otherwise pass the check below.
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "100000", "--debug-menu-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("[DebugMenuTour] wallet: Coins: 1000 -> 1500", log);
        Assert.Contains("[DebugMenuTour] clock: Success!", log);
        Assert.Contains("[DebugMenuTour] tools: Reported to the crash reporter: [Test] Exception Reported", log);
        Assert.Contains("[DebugMenuTour] server: username: ", log);
        Assert.Contains("[DebugMenuTour] tests: Icon ", log);
        Assert.Contains("[DebugMenuTour] level 3, log: -PlaceObstacle: Placed ", log);
        Assert.Contains(" | -Input state: ", log);
        // A blank or single-colour window has few distinct colours, so more than 50 counts as
        // drawn.
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
