/*
 * Tests the debug tools that change the player's own progress: the full reset, the fashion
 * challenge index and the tutorial records. The reset test first puts a recognisable coin amount
 * into the save and the server records, then checks that it is gone from both. The second test
 * works on one open menu and moves from refusals to accepted changes. Both end in the avatar
 * creation scene, the first through the reset itself, the second only once the menu is closed.
 */
using App.Tests.Support;
using Common.TutorialKit;
using Fashion;

namespace App.Tests.Debug;

public sealed class DebugPlayerToolsTests
{
    [Fact]
    public async Task Reset_all_progress_wipes_the_saves_and_the_cloud_records_and_starts_again_from_the_avatar_creation()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var progression = ProgressionHandler.Existing!;
        // An unusual amount, so that the resulting balance can be found, or missed, by a plain
        // text search in the saves.
        Assert.True(DebugTools.Press(game, menu, "AddCoins", ("CoinsAmount", "777777")).Succeeded);
        Assert.True(DebugTools.Press(game, menu, "SetMatch3Level", ("LevelField", "9")).Succeeded);
        var coins = progression.GetNumCoins().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The coins must be on the server before the reset; otherwise their absence afterwards
        // would prove nothing.
        game.StepUntil(() => StatsRecord(game).Contains(coins, StringComparison.Ordinal), "the coins reach the server's STATS record");

        var reset = DebugTools.Press(game, menu, "ResetProgress");

        Assert.True(reset.Succeeded, reset.Message);
        game.StepUntil(() => LoadingManager.Instance is { CurrentActiveScene: AvatarCreationManager.SceneName, IsLoading: false }, "the fresh start goes to the avatar creation");
        Assert.Contains("All progress is reset, here and on the game server", game.Log, StringComparison.Ordinal);
        // Level 9 was set above, so 0 completed levels shows that the road was reset along with
        // the coins. The handler is fetched again instead of using the reference from before the
        // reset.
        Assert.Equal(0, ProgressionHandler.Existing!.GetLevelsCompleted(GameScenes.Match3Scene));
        Assert.NotEqual(coins, ProgressionHandler.Existing.GetNumCoins().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.False(AvatarCreationTutorialSaveData.Read(ProgressionHandler.Existing).Complete);
        // Checks the file on disk, since a reset in memory alone would bring the coins back at the
        // next start.
        Assert.DoesNotContain(coins, File.ReadAllText(Path.Combine(game.DataFolder, "Progression.json")), StringComparison.Ordinal);
        Assert.DoesNotContain(coins, StatsRecord(game), StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_challenge_and_tutorial_tools_change_the_fashion_save_and_the_tutorial_record_and_refuse_what_is_no_change()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var save = FashionSaveData.Instance!;
        var current = save.GetCurrentChallengeIndex();

        // Setting the index it already has counts as no change and is refused, as is text that is
        // no number.
        var same = DebugTools.Press(game, menu, "SetChallengeIndex", ("ChallengeIndex", current.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var text = DebugTools.Press(game, menu, "SetChallengeIndex", ("ChallengeIndex", "abc"));
        Assert.Equal((false, false), (same.Succeeded, text.Succeeded));
        Assert.Equal(current, save.GetCurrentChallengeIndex());

        var moved = DebugTools.Press(game, menu, "SetChallengeIndex", ("ChallengeIndex", (current + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.True(moved.Succeeded, moved.Message);
        Assert.Equal(current + 1, save.GetCurrentChallengeIndex());
        // The menu's info label must follow the change at once, without being reopened.
        Assert.Contains("challenge " + (current + 1), DebugTools.Named<Engine.UI.TextElement>(menu.GameObject, "ChallengeInfo").Text, StringComparison.Ordinal);

        var tutorials = TutorialManager.Instance!;
        // A repeatable tutorial is passed over, so the name used is one that is recorded as
        // completed once.
        var name = tutorials.Tutorials.First(static t => !t.Repeateable).Name;
        // The record is a comma-separated list of names. The second entry shows that resetting one
        // tutorial removes just that name and leaves the other, without a stray comma.
        tutorials.SetAllTutorialsCompleted(name + ",SomethingElse");
        var one = DebugTools.Press(game, menu, "DebugTutorialResetOption_" + name);
        Assert.True(one.Succeeded, one.Message);
        Assert.Equal("SomethingElse", tutorials.GetAllTutorialsCompleted());
        // The name is no longer in the record, so the same press now has nothing to reset.
        Assert.False(DebugTools.Press(game, menu, "DebugTutorialResetOption_" + name).Succeeded);
        Assert.True(DebugTools.Press(game, menu, "ResetAllCompletedTutorials").Succeeded);
        Assert.Equal("", tutorials.GetAllTutorialsCompleted());

        Assert.True(DebugTools.Press(game, menu, "ResetAvatarTutorial").Succeeded);
        Assert.False(AvatarCreationTutorialSaveData.Read(ProgressionHandler.Existing!).Complete);
        // Resetting the avatar tutorial only clears its record; the scene change follows when the
        // menu is closed.
        game.Tap(DebugTools.Named<Engine.UI.Button>(menu.GameObject, "CloseDebugMenu"));
        game.StepUntil(() => LoadingManager.Instance is { CurrentActiveScene: AvatarCreationManager.SceneName, IsLoading: false }, "closing the menu starts the avatar creation");
    }

    /// <summary>
    /// Joins the values of the stored records so that the coin text can be searched for across
    /// them.
    /// </summary>
    private static string StatsRecord(HeadlessGame game) => string.Join("\n", game.ServerStorage().Select(static r => r.Value));
}
