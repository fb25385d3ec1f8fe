/*
 * Runs the app's promotions tour in its own process against a schedule of three promotions, then
 * checks the exit code, the order of the tour's log lines and each screenshot. Schedule must be
 * written to the data folder before the process starts.
 */
using App.Tests.Events;
using App.Tests.Support;

namespace App.Tests.Promos;

public sealed class PromosWindowTests() : DataFolderTest("cc-app")
{
    /// <summary>The server schedules the built-in promotions from a day ago for a week.</summary>
    private static (string, string) Schedule() => ("PromoSchedule", $$"""
        {"Windows": [{"Name": "Test", "PromoIDs": ["season_look_sunset", "glam_chain_1", "glam_chain_2"],
          "StartTimeUTC": "{{DateTime.UtcNow.AddDays(-1):yyyy-MM-ddTHH:mm:ssZ}}", "EndTimeUTC": "{{DateTime.UtcNow.AddDays(6).AddHours(5):yyyy-MM-ddTHH:mm:ssZ}}"}]}
        """);

    [WindowFact]
    public void The_welcome_bundle_the_season_look_the_shop_card_and_the_dressing_room_deal_show_their_promotions()
    {
        // The last four characters, as long as ".png", are cut so each shot's name can be added,
        // as in "_popup.png".
        var prefix = RepositoryPaths.Screenshot(nameof(The_welcome_bundle_the_season_look_the_shop_card_and_the_dressing_room_deal_show_their_promotions))[..^4];
        string[] shots = [.. new[] { "initial", "popup", "shop", "shop_dialog", "dressup", "dressup_deals", "dressup_promo", "look_piece", "look_summary" }.Select(s => prefix + "_" + s + ".png")];
        // Without this, a picture left by an earlier run could stand in for a shot that was not
        // taken.
        foreach (var shot in shots)
            File.Delete(shot);
        RemoteEventConfig.Write(data, Schedule());

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "5500", "--promos-tour", prefix, "--data", data);

        // The process output becomes the failure message, so a crash can be read from the test
        // result.
        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        LogOrder.AssertInOrder(log,
        [
            "[PromosTour] initial offer: $2.99, Worth $10.27",
            "[PromosTour] popup: Sunset Gala look for $7.99 or 150",
            "[PromosTour] shop card: Glam starter - 2 rewards, for 900 coins",
            "[PromosTour] dressing room card: Sunset Gala look",
            "[PromosTour] deals: Sunset Gala look for $7.99, Purchase cancelled",
            "[PromosTour] look summary: ",
        ]);
        // More than 50 distinct colours tells a drawn screen from a blank one.
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
