/*
 * Runs the driver's store tour in a real window as a child process, then judges it by what it
 * leaves behind: the exit code, the game log and the screenshots. Log lines show that the tour
 * reached each step with the right products and messages, and the pictures show that something was
 * drawn.
 */
using App.Tests.Support;

namespace App.Tests;

public sealed class StoreWindowTests() : DataFolderTest("cc-store-window")
{
    [WindowFact]
    public void The_shop_its_confirm_sheet_the_no_ads_offer_and_an_ad_break_with_its_placeholder_ad_show_in_the_window()
    {
        // Cuts the last four characters, the length of ".png", so that each shot can add its own
        // suffix and extension.
        var prefix = RepositoryPaths.Screenshot(nameof(The_shop_its_confirm_sheet_the_no_ads_offer_and_an_ad_break_with_its_placeholder_ad_show_in_the_window))[..^4];
        string[] shots = [.. new[] { "_shop", "_booster_packs", "_carousel_0", "_carousel_5", "_confirm_sheet", "_purchase_fly_in", "_after_purchase", "_noads_offer", "_ad_break", "_placeholder_ad", "_ad_reward", "_free_life", "_promo_shop", "_offerwall_notice", "_offerwall_reward" }.Select(s => prefix + s + ".png")];
        // Old pictures go first, so a shot the tour fails to take cannot pass on a file from an
        // earlier run.
        foreach (var shot in shots)
            File.Delete(shot);

        // The frame count ends the run. AppProcess multiplies the 300 s by its hang guard of 6, so
        // a hung tour is killed only after 30 minutes.
        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(300), "--frames", "4000", "--store-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        LogLines.InOrder(log,
        [
            "[StoreTour] main menu settled; levels completed 5", "[StoreTour] shop page 0, carousel pages 6, on deal_starter",
            "[StoreTour] booster packs page: 3 rockets $0.99, 3 bombs $0.99, 3 disco balls $0.99",
            "[StoreTour] carousel page 0: deal_starter", "[StoreTour] carousel page 5: noads_offer",
            "[StoreTour] confirm sheet showing True: Pouch of coins $1.99", "[StoreTour] purchase answered: Purchase cancelled",
            "[StoreTour] no-ads offer showing True", "[StoreTour] ad break showing True", "[StoreTour] placeholder ad showing True",
            "[StoreTour] ad break over; coins", "[StoreTour] free life video showing True",
            "[StoreTour] promotion shop offers coins_medium, bundle_glam, bundle_boosts",
            "[StoreTour] offerwall notice showing True", "[StoreTour] offerwall reward: You earned 300 coins on the offerwall!, picture offerwall-coins.png",
            "[StoreTour] bought; menu on page 0, message \"1,200 coins!\"", "[StoreTour] shop after the purchase; message \"\"",
        ]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
