/*
 * Checks the season pass in the driver's window, once with a schedule written for the tests and
 * once with the shipped winter pass. Both tests write the schedule first, run a tour, then compare
 * the log's order and the pictures. The winter test also prepares a player in a headless game on
 * the same data folder, so that game must have saved and closed before the driver starts.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class SeasonPassWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_season_pass_shows_its_start_button_dialog_and_premium_unlock_and_after_a_win_its_animation()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_season_pass_shows_its_start_button_dialog_and_premium_unlock_and_after_a_win_its_animation))[..^4];
        string[] shots = [.. new[] { "start", "button", "dialog", "unlock", "flight", "after_win", "claim", "continue_upsell", "season_end" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        SeasonPassSchedule.Write(data, DateTime.UtcNow);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(360), "--frames", "9600", "--season-pass-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // One win takes the pass from 0/1 to 1/1 and so to milestone 1, which is why a claim is
        // ready afterwards. The season's end then counts one free and one premium reward.
        string[] expected =
        [
            "[SeasonPassTour] button: 0/1",
            "[SeasonPassTour] dialog rows: 3",
            "[SeasonPassTour] unlock price: $19.99",
            "[SeasonPassTour] after the win: 1/1, progress milestone 1",
            "[SeasonPassTour] claim ready: True",
            "[SeasonPassTour] continue upsell: $19.99",
            "[SeasonPassTour] season end: free 1, premium 1",
            "[SeasonPassTour] done",
        ];
        LogOrder.AssertInOrder(log, expected);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }

    [WindowFact]
    public async Task The_shipped_winter_pass_shows_its_dialogs_in_its_theme_with_the_pass_fitted_to_its_rows()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_shipped_winter_pass_shows_its_dialogs_in_its_theme_with_the_pass_fitted_to_its_rows))[..^4];
        string[] shots = [.. new[] { "start", "button", "dialog", "unlock" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        ShippedPassSchedule.Write(data, DateTime.UtcNow);
        // The block's end disposes the headless game, so it has let go of the data folder before
        // the driver opens it.
        await using (var game = await HeadlessGame.StartAsync(data))
        {
            // the winter pass is for players from level 5
            MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
            MenuVisit.AsPlayerWithLevelsWon(5);
            // The driver is a separate run and knows this player only from the data folder, so the
            // levels won must be on disk by now.
            ProgressionHandler.Existing!.SaveImmediately();
        }

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "3000", "--season-pass-dialogs-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The price entry stops before the amount, so only the row count of 5 is fixed here.
        LogOrder.AssertInOrder(log, ["[SeasonPassTour] dialog rows: 5", "[SeasonPassTour] unlock price: ", "[SeasonPassTour] done"]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
