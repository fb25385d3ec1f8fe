/*
 * Starts the real game in a window as a separate process and judges it from outside by its exit
 * code, output, log file, saved files and screenshots. The --frames option bounds a run, and the
 * tour options have a driver walk through scenes, menu pages or a level while writing log lines
 * and pictures. The tests pass the process output as the failure message for a bad exit code, so
 * that a crash can be read from the test report. Old pictures are deleted before a run, because a
 * leftover would pass for a new one.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class WindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_game_opens_its_window_draws_the_title_screen_and_quits_cleanly()
    {
        var screenshot = RepositoryPaths.Screenshot(nameof(The_game_opens_its_window_draws_the_title_screen_and_quits_cleanly));
        File.Delete(screenshot);

        var result = AppProcess.Run(TimeSpan.FromSeconds(60), "--frames", "20", "--screenshot", screenshot, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var image = PngImage.Read(screenshot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // Counting distinct colours is a cheap test for a blank picture; it does not check what is
        // drawn.
        Assert.True(image.DistinctColours() > 4, "the screenshot looks blank");
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), "preferences are saved on quit");
        // The count equals the --frames value, so the loop ran its full length and did not stop
        // early.
        Assert.Contains("Window loop ended after 20 frames", File.ReadAllText(Path.Combine(data, "logs", "game.log")));
    }

    /// <summary>
    /// The backup is whole and holds 4321 coins, while the main file breaks off in the middle of a
    /// key and cannot be parsed. Finding 4321 in the main file afterwards shows that the backup's
    /// content was written back.
    /// </summary>
    [WindowFact]
    public void A_corrupt_progression_with_a_good_backup_restores_the_backup_and_tells_the_player()
    {
        var screenshot = RepositoryPaths.Screenshot(nameof(A_corrupt_progression_with_a_good_backup_restores_the_backup_and_tells_the_player));
        File.Delete(screenshot);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "Progression.json.bak"), """{"DataVersion": 1, "FormatVersion": 0, "NUM_COINS": 4321}""");
        File.WriteAllText(Path.Combine(data, "Progression.json"), """{"DataVersion": 1, "NUM_CO""");

        var result = AppProcess.Run(TimeSpan.FromSeconds(60), "--frames", "240", "--screenshot", screenshot, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("Progression.json could not be read", log);
        Assert.Contains("restored its last good backup", log);
        Assert.Contains("[SaveFailed] Told the player: Save restored", log);
        Assert.Contains("\"NUM_COINS\": 4321", File.ReadAllText(Path.Combine(data, "Progression.json")));
        // The unreadable file is kept under a new name, exactly once, and not overwritten by the
        // restored one.
        Assert.Single(Directory.GetFiles(data, "Progression.json.unreadable-*"));
        Assert.True(PngImage.Read(screenshot).DistinctColours() > 20, "the screenshot looks blank");
    }

    [WindowFact]
    public void The_scene_tour_goes_from_the_title_to_the_menu_into_match3_and_back_behind_the_fader_and_the_loading_bar()
    {
        // Cuts the last four characters, the length of ".png", because the driver gets a prefix
        // and each picture adds its own ending.
        var prefix = RepositoryPaths.Screenshot(nameof(The_scene_tour_goes_from_the_title_to_the_menu_into_match3_and_back_behind_the_fader_and_the_loading_bar))[..^4];
        File.Delete(prefix + "_loading.png");
        File.Delete(prefix + "_save_failed.png");

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(300), "--frames", "900", "--tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The order matters, and the repeated entries are meant: the fader and the main menu's
        // load must each appear once on the way in and again on the way back.
        string[] expected =
        [
            "[Tour] loading bar mid-way at", "[Scenes] Loading bar at 100/100", "LOAD COMPLETE: MainMenuScene", "[Tour] main menu shown; loading bar 100/100",
            "[Scenes] Fader covers the scene change", "LOAD COMPLETE: Match3", "Game Match3 is RUNNING", "[Tour] Match3 running Level1",
            "[Scenes] Fader covers the scene change", "Game Match3 is UNLOADING", "LOAD COMPLETE: MainMenuScene", "[Tour] back on the main menu from Match3",
            "[Tour] save-failed dialog shown",
        ];
        // Each search starts where the last match ended, so lines must come in this order and a
        // repeated entry needs a second line in the log. If a match of 10 characters is found at
        // 50, the next search starts at 60. Other lines may stand in between.
        var at = 0;
        foreach (var line in expected)
        {
            var found = log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{log}");
            at = found + line.Length;
        }
        foreach (var shot in new[] { prefix + "_loading.png", prefix + "_save_failed.png" })
            Assert.True(PngImage.Read(shot).DistinctColours() > 20, shot + " looks blank");
    }

    /// <summary>
    /// The page numbers trace the rule: a swipe leaves the menu on page 2, buttons lead to 4 and
    /// then 1, and a tap on the locked tab stays on 1 and shows a note. The dialog still counts as
    /// showing while it closes, and input is back on once it is gone.
    /// </summary>
    [WindowFact]
    public void The_main_menu_changes_pages_through_its_buttons_not_by_swiping_and_opens_and_closes_a_dialog_over_the_home_page()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_main_menu_changes_pages_through_its_buttons_not_by_swiping_and_opens_and_closes_a_dialog_over_the_home_page))[..^4];
        string[] shots = [prefix + "_home.png", prefix + "_page.png", prefix + "_locked_tab.png", prefix + "_dialog.png"];
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(300), "--frames", "1300", "--menu-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        string[] expected =
        [
            "[MetaController] Update state is NONE", "[MetaController] Update state is CLEANUP", "[MenuTour] home page shown: page 2",
            "[MenuTour] swipe left the menu on page 2", "[MenuTour] button moved to page 4", "[MenuTour] button moved to page 1",
            "[MenuTour] locked tab tapped: page 1, note 'Win 5 levels to open Events'", "[MenuTour] dialog opened on page 2",
            "[MenuTour] dialog closing: showing True", "[MenuTour] dialog closed: showing False, input on",
        ];
        // The same forward search as in the scene tour, so the steps have to be logged in the
        // listed order.
        var at = 0;
        foreach (var line in expected)
        {
            var found = log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{log}");
            at = found + line.Length;
        }
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }

    /// <summary>
    /// Starts from a new data folder, so the first totals are fixed: 1250 coins, 5 lives and
    /// nothing won. The win must add one star and one level and cost no life.
    /// </summary>
    [WindowFact]
    public void From_the_menu_level_one_is_won_and_the_menu_after_the_win_shows_the_new_totals()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(From_the_menu_level_one_is_won_and_the_menu_after_the_win_shows_the_new_totals))[..^4];
        string[] shots = [prefix + "_menu.png", prefix + "_level.png", prefix + "_win_dialog.png", prefix + "_after_win.png"];
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "9000", "--win-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("[WinTour] menu: coins 1250, stars 0, lives 5, levels 0; tapping Play", log);
        var done = System.Text.RegularExpressions.Regex.Match(log, @"\[WinTour\] done: coins (\d+), stars 1, lives 5, levels 1");
        Assert.True(done.Success, "the tour did not finish with the win's totals");
        // The reward is not fixed, so a range is checked: from 1250 coins at the start, the win
        // has to bring between 10 and 250.
        Assert.InRange(int.Parse(done.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 1260, 1500);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }

    [WindowFact]
    public void Without_its_content_the_game_says_why_in_a_window_and_on_the_console_and_exits_4()
    {
        var screenshot = RepositoryPaths.Screenshot(nameof(Without_its_content_the_game_says_why_in_a_window_and_on_the_console_and_exits_4));
        File.Delete(screenshot);
        // The folder exists but is empty, and the environment variable points the game's content
        // lookup at it for this process.
        var empty = Path.Combine(data, "no-content");
        Directory.CreateDirectory(empty);

        var result = AppProcess.Run(TimeSpan.FromSeconds(60), new Dictionary<string, string?> { [Engine.Data.ContentFolder.EnvironmentVariable] = empty },
            "--frames", "10", "--screenshot", screenshot, "--data", data);

        Assert.True(result.ExitCode == App.Hosting.AppMain.ContentMissing, result.Output);
        Assert.Contains($"The game cannot start: its content is missing: the folder {empty} holds none of it", result.Output);
        var image = PngImage.Read(screenshot);
        Assert.Equal(App.Hosting.RefusalWindow.Width, image.Width);
        Assert.True(image.DistinctColours() > 1, "the message window looks blank");
        // Preferences are saved on a normal quit, so their absence shows that the refusal came
        // before the game had state to save.
        Assert.False(File.Exists(Path.Combine(data, "prefs.json")), "a refused start wrote preferences");
    }

    /// <summary>
    /// Refusal is expected while the options are read, so no frame count or data folder is given.
    /// Exit code 2 sets a bad command line apart from missing content, which exits with 4.
    /// </summary>
    [WindowFact]
    public void An_unknown_option_is_refused_with_a_message()
    {
        var result = AppProcess.Run(TimeSpan.FromSeconds(30), "--turbo");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("unknown or incomplete option '--turbo'", result.Output);
    }
}
