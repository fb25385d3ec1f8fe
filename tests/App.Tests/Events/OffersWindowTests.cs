/*
 * Runs the app's own offers tour in a separate process on a data folder where five built-in events
 * have been woken, then judges it by its exit code, its log and its screenshots. The events must
 * be written before the process starts, and the log and pictures are read only after it has ended.
 */
using App.Tests.Support;

namespace App.Tests.Events;

public sealed class OffersWindowTests() : DataFolderTest("cc-app")
{
    /// <summary>The server wakes a built-in event for now, for every player.</summary>
    private static (string, string) Wake(string key, string id) =>
        (key, $$"""{ "_eventID": "{{id}}", "_isDormant": false, {{RemoteEventConfig.RunningWindow()}} }""");

    [WindowFact]
    public void The_offer_watch_ads_and_refer_dialogs_pop_up_on_the_menu_and_are_bought_claimed_watched_and_used()
    {
        // Cuts the four characters of ".png" off the path, so that each shot's name can be
        // appended, as in prefix + "_sale.png".
        var prefix = RepositoryPaths.Screenshot(nameof(The_offer_watch_ads_and_refer_dialogs_pop_up_on_the_menu_and_are_bought_claimed_watched_and_used))[..^4];
        string[] shots = [.. new[] { "sale", "sale_sheet", "initial", "treasure", "treasure_claim", "treasure_next", "watch_ads", "watch_ads_ad", "watch_ads_ready", "refer", "refer_invited" }
            .Select(s => prefix + "_" + s + ".png")];
        // Pictures left by an earlier run would otherwise pass the check at the end even if this
        // run took none.
        foreach (var shot in shots)
            File.Delete(shot);
        RemoteEventConfig.Write(data, Wake("ClassicEvent_Sale", "style_sale"), Wake("ClassicEvent_Initial", "welcome_offer"), Wake("ClassicEvent_Treasure", "treasure_trove"),
            Wake("ClassicEvent_Videos", "video_treats"), Wake("ClassicEvent_Invite", "invite_friend"));

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "4000", "--offers-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // Entries stop where the value varies. "23:59:5" leaves the last digit open, so any
        // reading from 23:59:50 to 23:59:59 matches, and the coin total is not pinned.
        string[] expected =
        [
            "[OffersTour] sale prices: Free, $1.99, $4.99; Worth $4.81",
            "[OffersTour] coins after the sale: ",
            "[OffersTour] watch button while the ad plays: False",
            "[OffersTour] refer dialog explains: Invite a friend to play and these gifts are yours / 1. Tell a friend about the game 2. Tap \"I invited a friend\" 3. The gifts arrive a day later",
            "[OffersTour] refer dialog says: Your gift arrives in 23:59:5",
            "[OffersTour] collect shown: True",
        ];
        LogOrder.AssertInOrder(log, expected);
        // A blank window still gives a readable picture, but one with few colours, so more than 50
        // distinct ones are required.
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
