/*
 * Checks the dialog that turns leftover season tokens into cash, by running a scripted tour in the
 * driver on a schedule written beforehand. The log carries the amounts and their order, while the
 * pictures only show that each screen was drawn.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;

namespace App.Tests;

public sealed class SeasonCollectionWindowTests() : DataFolderTest("cc-app")
{
    [WindowFact]
    public void At_the_seasons_end_the_conversion_dialog_turns_the_tokens_left_into_cash()
    {
        var prefix = RepositoryPaths.Screenshot(nameof(At_the_seasons_end_the_conversion_dialog_turns_the_tokens_left_into_cash))[..^4];
        string[] shots = [.. new[] { "token_flight", "conversion", "converted", "empty" }.Select(s => prefix + "_" + s + ".png")];
        foreach (var shot in shots)
            File.Delete(shot);
        SeasonCollectionSchedule.Write(data, DateTime.UtcNow);

        var result = AppProcess.RunDriver(TimeSpan.FromSeconds(240), "--frames", "5200", "--season-tokens-tour", prefix, "--data", data);

        Assert.True(result.ExitCode == 0, result.Output);
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        // 50% of 1250 tokens is 625, well under the cap of 5000, which would first bind at 10,000
        // tokens. The conversion leaves 0 tokens, and the later "empty" line checks what the
        // dialog says when there is nothing to convert and no reward.
        string[] expected =
        [
            "[SeasonTokensTour] tokens flying: True",
            "[SeasonTokensTour] the button shows 1,250",
            "[SeasonTokensTour] tokens: 1250",
            "[SeasonTokensTour] conversion: 1250 -> 625, found 0/8",
            "[SeasonTokensTour] instructions: Tokens left at the end of the season turn into cash: 50% of them, up to 5000.",
            "[SeasonTokensTour] cash granted: 625, tokens left: 0",
            "[SeasonTokensTour] empty: No tokens are left to convert this season. (reward none)",
            "[SeasonTokensTour] done",
        ];
        LogOrder.AssertInOrder(log, expected);
        foreach (var shot in shots)
            Assert.True(PngImage.Read(shot).DistinctColours() > 50, shot + " looks blank");
    }
}
