using System.Globalization;
using App.Hosting;
using App.Tests.Support;
using Engine.Threading;
using Engine.UI;

namespace App.Tests.EndToEnd;

/// <summary>The main menu's counters of stored values follow the store by its change events: the profile button's crowns and the
/// looks button that the stars in hand put in place of Play show the new figures after a grant and after another device's record
/// comes in with a reload, and idle frames build no text.</summary>
public sealed class MenuStoredCountersTests
{
    [Fact]
    public async Task The_crowns_and_the_looks_button_follow_a_grant_and_a_reload_and_idle_frames_rebuild_no_text()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        game.StepUntil(AccountRecords.CloudSettled, "the first cloud load");
        var hud = game.Find<QVDProfileHUDView>()!;
        var crowns = hud.CrownsNumText!;
        Assert.True(menu.PlayButton!.GameObject.ActiveInHierarchy && !ChallengeBot.IsCompleteButtonShowing(out _), "a new player's menu shows Play");

        game.Runtime.RunAsFrameWork(() =>
        {
            new Fashion.FashionCrownReward { Quantity = 40 }.Purchase("test", "test", "", 1, "", "");
            Store.AddStars(3, "test");
        });
        game.Step(1);
        Assert.Equal((Shown(40), true), (crowns.Text, ChallengeBot.IsCompleteButtonShowing(out var looks) && !menu.PlayButton.GameObject.ActiveInHierarchy));

        IdleFramesRebuildNothing(game, [crowns, .. looks!.GameObject.GetComponentsInChildren<TextElement>()]);

        SaveProgress(game);
        game.StepUntil(() => AccountRecords.CloudSettled() && AccountRecords.OnServer(game, AccountRecords.Stats, AccountRecords.Metadata)?.Value<int?>("NumCrowns") == 40,
            "the granted crowns on the server");
        await AccountRecords.ChangeAsOtherDevice(game, AccountRecords.Stats, AccountRecords.Metadata, static record =>
        {
            record["NumCrowns"] = 75;
            record["NumStars"] = 0;
        });
        SaveProgress(game, checkDiff: false);
        game.StepUntil(() => game.Log.Contains("Reload Initiated", StringComparison.Ordinal) && AccountRecords.CloudSettled() && Store.GetExperience() == 75,
            "the save refused for the other device's version, and the reload that takes its record");
        game.StepUntil(() => game.Find<QVDProfileHUDView>() is { } rebuilt && rebuilt != hud, "the menu built again after the reload");
        menu = MenuVisit.Settle(game, visit: 1);
        crowns = game.Find<QVDProfileHUDView>()!.CrownsNumText!;

        Assert.Equal((Shown(75), 0), (crowns.Text, Store.GetNumStars()));
        Assert.True(menu.PlayButton!.GameObject.ActiveInHierarchy && !ChallengeBot.IsCompleteButtonShowing(out _), "the looks button stayed after the reload took the stars");
        IdleFramesRebuildNothing(game, [crowns]);
    }

    /// <summary>Over 100 idle frames each label keeps the very string it showed.</summary>
    private static void IdleFramesRebuildNothing(HeadlessGame game, List<TextElement> labels)
    {
        var texts = labels.Select(static l => l.Text).ToList();
        game.Step(100);
        Assert.All(labels.Zip(texts), static p => Assert.Same(p.Second, p.First.Text));
    }

    private static QVDProgressionHandler Store => (QVDProgressionHandler)ProgressionHandler.Existing!;

    private static string Shown(int crowns) => crowns.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>Saves the progress record; without the difference check it is written even when the server already holds it as it is.</summary>
    private static void SaveProgress(HeadlessGame game, bool checkDiff = true) =>
        game.Runtime.RunAsFrameWork(() => CloudServiceHandler.Existing!.CloudIOService!
            .SaveDataByKeysAsync(new Dictionary<string, List<string>> { [ProgressionDataCloudIOManager.SUBSCRIBER_KEY] = [AccountRecords.Metadata] }, checkDiff: checkDiff)
            .Forget("the test's progress save"));
}
