/*
 * Plays one tour through two features: buying in the limited-time store, then the event progress
 * ad offered when a level is complete. Both schedules are written to the data folder before the
 * app starts on it. The log must show the steps in order and each of the seven shots must have
 * more than 50 colours.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class LiveStoresWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_limited_time_store_sells_its_choice_and_the_level_complete_dialog_offers_the_event_progress_ad()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_limited_time_store_sells_its_choice_and_the_level_complete_dialog_offers_the_event_progress_ad))[..^4];
        string[] shots = [.. new[] { "menu", "store", "bought", "level_complete", "ad", "ad_bonus", "after_ad" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        EventProgressAdSchedule.Write(data);
        LimitedTimeStoreSchedule.Write(data);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(360), "--frames", "9600", "--live-stores-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The price is the one figure fixed here: after the purchase it must read 150. The other
        // fragments stop before their values.
        LogOrder.AssertInOrder(log, ["[LiveStoresTour] on sale: ", "[LiveStoresTour] bought, price now 150", "[LiveStoresTour] level points ", "[LiveStoresTour] collected ", "done"]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
