/*
 * Runs the gacha tour in the window, which buys and opens a couture box from the shop and then
 * goes through a free one, and checks both by ordered log messages and one screenshot for each
 * stage.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class GachaWindowTests() : DataFolderTest("cc-gacha-window")
{
    [WindowFact]
    public void The_couture_box_shows_in_the_shop_with_its_odds_and_opens_through_to_its_summary_in_the_window()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_couture_box_shows_in_the_shop_with_its_odds_and_opens_through_to_its_summary_in_the_window))[..^4];
        // The suffixes carry their own underscore, as they are appended directly to the prefix.
        // Their names have to match the files the tour writes, or the reading below fails on a
        // missing file.
        string[] shots = [.. new[] { "_shop", "_whats_inside", "_closed", "_opening", "_prizes", "_summary", "_free_closed", "_free_prize", "_free_summary" }.Select(s => prefix + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(300), "--frames", "4200", "--gacha-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The odds and the price of 500 are compared as text, so changing the box's content means
        // changing these entries.
        LogLines.InOrder(log,
        [
            "[GachaTour] shop carousel on gacha_couture_box", "[GachaTour] what's inside: COMMON 55%, UNCOMMON 40%, RARE 15%, COINS 30%, CROWNS 20%",
            "[GachaTour] box bought; paid 500, state BoxClosedState", "[GachaTour] prizes shown:", "[GachaTour] summary state GachaShowSummaryState",
            "[GachaTour] dialog closed True", "[GachaTour] free box: True", "[GachaTour] free box summary: True", "[GachaTour] free box closed True",
        ]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
