/*
 * Runs the built game as a child process through AppProcess.RunDriver and judges it from outside:
 * by its exit code, the lines in game.log under the test's data folder, and the PNG files it
 * leaves. Each test deletes the pictures it expects, runs the driver under both a time limit and a
 * frame limit, and only then reads the log and the pictures.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class TutorialWindowTests() : DataFolderTest("cc-tutorial")
{
    /// <summary>
    /// Each row gives the picture's suffix, the level to open, the tutorial the log must name and
    /// the stage it must show. The first opens level 14, expects "Loading Powerup_ROCKET..." and
    /// leaves Tutorial_powerup_rocket.png.
    /// </summary>
    public static TheoryData<string, int, string, string> Introductions => new()
    {
        { "powerup_rocket", 14, "Powerup_ROCKET", "Meet the rocket" },
        { "obstacle_crate", 22, "Obstacle_CRATE", "Meet the crate" },
    };

    [WindowTheory]
    [MemberData(nameof(Introductions))]
    public void A_level_introduces_what_it_opens_with_over_a_darkened_board_with_a_cut_out_an_arrow_and_a_popup(string shot, int level, string tutorial, string stage)
    {
        var screenshot = RepositoryPaths.Screenshot("Tutorial_" + shot);
        // A picture left by an earlier run would pass the colour check even if this run drew
        // nothing. Delete accepts a missing file.
        File.Delete(screenshot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(120), "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--with-tutorials",
            "--frames", "90", "--screenshot", screenshot, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("Loading " + tutorial + "...", log);
        Assert.Contains("[Tutorials] Showing stage " + stage, log);
        Assert.DoesNotContain("ERROR", log);
        Assert.True(PngImage.Read(screenshot).DistinctColours() > 40, "the tutorial screen looks blank");
    }

    [WindowFact]
    public void The_menu_runs_its_first_win_tutorial_and_then_plays_the_challenge_start_narrative()
    {
        // Cuts the four characters of ".png" so that each suffix can be added before the
        // extension: "_menu" gives Tutorial_tour_menu.png.
        var prefix = RepositoryPaths.Screenshot("Tutorial_tour")[..^".png".Length];
        string[] shots = ["_menu", "_menu_lives", "_narrative", "_narrative_2", "_stars", "_looks_tab", "_steps"];
        foreach (var shot in shots)
            File.Delete(prefix + shot + ".png");

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(360), "--tutorial-tour", prefix, "--frames", "2400", "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // Contains finds a line anywhere in the log, so these checks show that each step happened,
        // not in which order.
        Assert.Contains("[TutorialTour] menu tutorial started", log);
        Assert.Contains("[Tutorials] Showing stage Lives", log);
        Assert.Contains("[TutorialTour] menu tutorial running: False", log);
        Assert.Contains("[TutorialTour] narrative started", log);
        Assert.Contains("[TutorialTour] challenge tutorial started", log);
        Assert.Contains("[Tutorials] Showing stage Steps", log);
        Assert.Contains("[TutorialTour] challenge tutorial running: False", log);
        Assert.DoesNotContain("ERROR", log);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(prefix + shot + ".png").DistinctColours() > 40, shot + " looks blank");
    }

    /// <summary>
    /// Each row holds the driver option, the picture suffixes, the log line that proves the tour
    /// reached its end, and whether a pass schedule is needed.
    /// </summary>
    public static TheoryData<string, string[], string, bool> Tours => new()
    {
        { "--dressup-tutorial-tour", ["_card", "_close", "_dress_up", "_hair", "_wardrobe"], "[DressUpTutorialTour] done, recorded: True", false },
        { "--pass-theme-tour", ["_start", "_hero", "_button", "_pass"], "[SeasonPassThemeTour] done, tutorial stage: 1", true },
        { "--level-one-tutorial-tour", ["_swap"], "[LevelOneTutorialTour] Level1 stage Swap to match: 2 cut-outs, 1 hand(s)", false },
    };

    [WindowTheory]
    [MemberData(nameof(Tours))]
    public void The_level_one_dress_up_and_themed_pass_tutorials_walk_their_screens(string tour, string[] shots, string done, bool winterPass)
    {
        // The option's dashes become underscores, so "--pass-theme-tour" with "_hero" gives
        // Tutorial__pass_theme_tour_hero.png, and the tours don't overwrite each other's pictures.
        var prefix = RepositoryPaths.Screenshot("Tutorial" + tour.Replace("-", "_", StringComparison.Ordinal))[..^".png".Length];
        foreach (var shot in shots)
            File.Delete(prefix + shot + ".png");
        // RunDriver returns only after the run, so the schedule has to be in the data folder
        // before it is called.
        if (winterPass)
            ShippedPassSchedule.Write(data, DateTime.UtcNow);

        // A tour ends the run when it is done; the frame count only bounds a run slowed by a loaded machine.
        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(300), tour, prefix, "--frames", "6000", "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains(done, log);
        Assert.DoesNotContain("ERROR", log);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(prefix + shot + ".png").DistinctColours() > 40, shot + " looks blank");
    }
}
