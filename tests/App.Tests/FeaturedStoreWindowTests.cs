/*
 * Puts a highlighted featured store near its end into the data folder, runs the store tour in the
 * window, and checks the button, the store and a purchase by log order and screenshots.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class FeaturedStoreWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_featured_stores_highlighted_button_and_its_store_in_a_hurry_are_drawn()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_featured_stores_highlighted_button_and_its_store_in_a_hurry_are_drawn))[..^4];
        string[] shots = [.. new[] { "menu", "store", "bought" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        // Must be written before the launch. Six hours left and the highlight are what the
        // expected "hurry True, highlighted True" and "Hurry! Ends in" rest on.
        LimitedTimeStoreSchedule.WriteFeatured(data, hoursLeft: 6, highlighted: true);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "4000", "--featured-store-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The last two entries stop before the remaining time and the row count, so those values
        // are not checked.
        LogOrder.AssertInOrder(log, ["[FeaturedStoreTour] button: hurry True, highlighted True", "[FeaturedStoreTour] store: Lip week (Lips), Hurry! Ends in, ", "[FeaturedStoreTour] bought, owned rows "]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
