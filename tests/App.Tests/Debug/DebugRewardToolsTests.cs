/*
 * Exercises the debug tools that take a reward typed as JSON. Unreadable text and a reward of the
 * wrong type are refused first, then a gacha box is written back to JSON and shown, and last a
 * chest is opened. The coin balance read at the start separates the two dialogs: showing a reward
 * leaves it alone, while the chest tool really grants.
 */
using Gacha.RewardDialog;

namespace App.Tests.Debug;

public sealed class DebugRewardToolsTests
{
    private const string BoxJson = """{"Type":"GachaReward","Object":{"GachaBoxName":"CoutureBox"}}""";

    [Fact]
    public async Task A_typed_reward_reads_back_from_its_json_shows_in_its_own_dialog_ungranted_and_a_typed_chest_is_granted_and_opened()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var coins = ProgressionHandler.Existing!.GetNumCoins();

        var unreadable = DebugTools.Press(game, menu, "ShowRewardDialog", ("RewardJson", "not a reward"));
        var notAChest = DebugTools.Press(game, menu, "TestChestDialog", ("RewardJson", BoxJson));
        // Valid JSON is not enough for the chest tool: the box parses, but its type is no chest,
        // and the message names the type it found.
        Assert.Equal((false, "Not a type-tagged reward: not a reward"), (unreadable.Succeeded, unreadable.Message));
        Assert.Equal((false, "Not a chest reward: GachaReward"), (notAChest.Succeeded, notAChest.Message));

        var written = DebugTools.Press(game, menu, "SerializeReward", ("RewardJson", BoxJson));
        Assert.True(written.Succeeded, written.Message);
        Assert.Contains("CoutureBox", written.Message, StringComparison.Ordinal);

        var shown = DebugTools.Press(game, menu, "ShowRewardDialog", ("RewardJson", BoxJson));
        Assert.True(shown.Succeeded, shown.Message);
        var box = Showing<GachaRewardDialog>(game);
        // The dialog holds no rewards because the box is only displayed. The unchanged coins after
        // closing confirm that finishing it grants nothing either.
        Assert.Empty(box.Rewards);
        game.Runtime.RunAsFrameWork(box.Finish);
        game.StepUntil(() => box.IsDestroyed, "the box's dialog closes");
        Assert.Equal(coins, ProgressionHandler.Existing.GetNumCoins());

        var opened = DebugTools.Press(game, menu, "TestChestDialog", ("RewardJson", DebugRewardTools.DefaultReward));
        Assert.True(opened.Succeeded, opened.Message);
        var chest = Showing<Common.ChestRewardDialog.ChestRewardDialog>(game);
        Assert.Equal(["CoinsReward", "ZTReward"], chest.Rewards.Select(static r => r.GetRewardType()));
        // The balance had not moved until here, so the whole rise of 100 comes from this chest.
        Assert.Equal(coins + 100, ProgressionHandler.Existing.GetNumCoins());
    }

    private static T Showing<T>(Support.HeadlessGame game)
        where T : BasePopupDialogController
    {
        T? dialog = null;
        // The condition assigns the dialog on each step and stays null until one is both found and
        // showing, so the result is non-null once the wait ends.
        game.StepUntil(() => (dialog = game.Find<T>() is { IsDialogShowing: true } found ? found : null) is not null, typeof(T).Name + " opens");
        return dialog!;
    }
}
