/*
 * Runs the game as a separate process on its endless-deals tour and judges it from outside, by
 * exit code, log lines and screenshots. The event configuration has to be in the data folder
 * before the process starts, and the log is read only after it has ended.
 */
using App.Tests.Events;
using App.Tests.Support;
using Events2;

namespace App.Tests;

public sealed class EndlessDealsWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_endless_deals_show_their_button_dialog_and_each_kind_of_deal_and_the_video_ad_gift_its_offer()
    {
        // Cutting the last four characters drops ".png", so each shot can add its own ending, such
        // as "_dialog.png".
        var prefix = RepositoryPaths.Screenshot(nameof(The_endless_deals_show_their_button_dialog_and_each_kind_of_deal_and_the_video_ad_gift_its_offer))[..^4];
        string[] shots = [.. new[] { "buttons", "dialog", "claim", "next", "sheet", "after_buy", "video_offer", "video_paid" }.Select(s => prefix + "_" + s + ".png")];
        // Pictures of an earlier run are removed, as they would otherwise pass for new ones.
        foreach (var shot in shots)
            File.Delete(shot);
        RemoteEventConfig.Write(data, SeasonalOfferSchedule.Window(EndlessMunchiesEvent.DefaultEventType), SeasonalOfferSchedule.Shipped(EndlessMunchiesEvent.DefaultEventType),
            SeasonalOfferSchedule.Window(VideoAdPopupTypes.Afternoon), SeasonalOfferSchedule.AfternoonGift());

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "6000", "--endless-deals-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        string[] expected =
        [
            "[EndlessDealsTour] deals: Free, Free, $1.99, Free, $4.99",
            "[EndlessDealsTour] after the free deal: +150 coins, next Free with video",
            "[EndlessDealsTour] after the ad deal: +2 rockets",
            "[EndlessDealsTour] after the paid deal: +2150 coins, deals left 2",
            "[EndlessDealsTour] video offer: Afternoon treat",
            "[EndlessDealsTour] video gift: +100 coins, button gone",
            "[EndlessDealsTour] done",
        ];
        LogOrder.AssertInOrder(log, expected);
        // A picture of 50 colours or fewer counts as blank.
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
