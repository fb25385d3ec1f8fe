/*
 * Runs the real App in its own process on a scripted tour of the dressing room, then judges the
 * run by its exit code, the order of its log lines and the screenshots it leaves. The contest and
 * cross-promotion configuration must be in the data folder before the process starts.
 */
using App.Tests.CrossPromos;
using App.Tests.Support;

namespace App.Tests;

public sealed class DressUpWindowTests() : DataFolderTest("cc-dress-up-window")
{
    [WindowFact]
    public void The_dressing_room_shows_every_tab_a_detail_view_the_unsaved_look_question_and_a_contest_entry_after_a_cross_promotion()
    {
        // The range drops the last four characters, ".png", so each shot's name can be added to
        // the path.
        var prefix = RepositoryPaths.Screenshot(nameof(The_dressing_room_shows_every_tab_a_detail_view_the_unsaved_look_question_and_a_contest_entry_after_a_cross_promotion))[..^4];
        string[] names = ["cross_promo", "cross_promo_earned", "looks", "clothes", "tops", "dresses", "shop_first", "view_all", "view_all_info", "hair", "makeup", "backdrop", "detail", "exit", "contest", "contest_entry", "contest_entered", "profile"];
        var shots = names.Select(n => prefix + "_" + n + ".png").ToList();
        // Pictures left by an earlier run would otherwise pass for this run's. Deleting a file
        // that does not exist does nothing.
        foreach (var shot in shots)
            File.Delete(shot);
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), CrossPromoRunTests.Config);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "6000", "--dress-up-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        // Some entries stop early, such as "Dresses 1 / ", so the total may change without
        // breaking the test.
        string[] expected =
        [
            "[DressUpTour] cross promotion: Puzzle Pals for 25",
            "[DressUpTour] clothes: Top owned 2, shop 4",
            "[DressUpTour] clothes: coin counter True",
            "[DressUpTour] view all: Dresses 1 / ",
            "[DressUpTour] piece info: Dress_SundressDaisy at level 1",
            "[DressUpTour] backdrop: Background owned 0, shop 5",
            "[DressUpTour] entry shows: Shoes, Lips, Backdrop",
            "[DressUpTour] entered: Your look is saved. It enters the next contest when it starts.",
            "[DressUpTour] done; entry kept True, profile look ",
        ];
        LogOrder.AssertInOrder(result.Output, expected);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
