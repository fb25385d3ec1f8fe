/*
 * Tours the lipstick box from its menu button to its card, with the box scheduled in the data
 * folder before the app starts. The exit code, the ordered log lines and seven screenshots then
 * decide the result.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class MakeupBoxWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void The_lipstick_boxs_button_dialog_opening_summary_and_card_are_drawn()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(The_lipstick_boxs_button_dialog_opening_summary_and_card_are_drawn))[..^4];
        string[] shots = [.. new[] { "menu", "dialog", "whats_inside", "opening", "summary", "card", "challenge_inside" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        MakeupBoxSchedule.Write(data);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "4000", "--makeup-box-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // The figures hang together: two 2-crown and two 1-crown pieces make the total of 4, and
        // 38% and 62% make 100%. One purchase moves the counter from 0/2 to 1/2 and the collection
        // to 1 of 4, so a change to the schedule's contents must be matched here.
        LogOrder.AssertInOrder(log, ["[MakeupBoxTour] dialog: LIPSTICK BOX, OPEN NOW (0/2)",
            "[MakeupBoxTour] inside: 1 LIPSTICK PIECE | Total: 4;2-crown: 2;1-crown: 2 | ;2-crown: 38%;1-crown: 62%", "[MakeupBoxTour] opening in skin lips_box", "[MakeupBoxTour] summary: Lips Box, collected 1 / 4", "[MakeupBoxTour] bought 1", "[MakeupBoxTour] card Lips: OPEN NOW (1/2) for 300; done", "[MakeupBoxTour] challenge box inside: "]);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
