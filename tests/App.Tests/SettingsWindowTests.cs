/*
 * Checks the settings, rating, profile and change-name screens by running the driver three times
 * on one data folder. The first run wins a level, the second tours the screens in the default
 * window, and the third repeats the tour in a landscape window. The runs depend on that order,
 * because the profile's level comes from the win saved by the first.
 */
using App.Tests.Support;

namespace App.Tests;

[Collection("PresentationWindows")]
public sealed class SettingsWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void After_a_won_level_the_settings_the_profile_with_its_statistics_and_the_change_name_dialog_show_in_the_window()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(After_a_won_level_the_settings_the_profile_with_its_statistics_and_the_change_name_dialog_show_in_the_window))[..^4];
        string[] shots = [prefix + "_settings.png", prefix + "_rate_us.png", prefix + "_rating_sheet.png", prefix + "_profile.png", prefix + "_change_name_refused.png", prefix + "_change_name.png", prefix + "_crowns_toast.png"];
        foreach (var shot in shots)
            File.Delete(shot);

        // A new player starts at level 1, so this win is what makes the profile say "level 2"
        // below.
        var win = AppProcess.RunDriver(TimeSpan.FromSeconds(180), "--frames", "9000", "--win-tour", prefix + "_win", "--data", data);
        Assert.True(win.ExitCode == 0, win.Output);
        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(120), "--frames", "1500", "--settings-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        string[] expected =
        [
            "[SettingsTour] settings shown: hints off", "[SettingsTour] ids copied by RaylibClipboard: same text", "[SettingsTour] rating sheet shown: Rate, Not now",
            "[SettingsTour] profile shown: level 2",
            "[SettingsTour] name refused: Sorry this name is not accepted", "[SettingsTour] name accepted: VALID", "[SettingsTour] crowns toast shown:",
        ];
        // The search for each line starts where the last match ended, so the lines must appear in
        // this order and an earlier copy of a line does not count.
        var at = 0;
        foreach (var line in expected)
        {
            var found = log.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"'{line}' missing after position {at} in:\n{log}");
            at = found + line.Length;
        }
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");

        // The log and the upright pictures are already checked, so this run is judged by its exit
        // code and by the size of two pictures.
        var landscape = AppProcess.RunDriver(TimeSpan.FromSeconds(120), "--frames", "1500", "--place-window", "1280,720,0,0", "--settings-tour", prefix + "_1280x720", "--data", data);
        Assert.True(landscape.ExitCode == 0, landscape.Output);
        foreach (var shot in new[] { "_rating_sheet.png", "_profile.png" })
        {
            var image = PngImage.Read(prefix + "_1280x720" + shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));
        }
    }
}
