/*
 * Plays the couture milestones from a fresh game to a restart, and covers the two dialogs beside
 * them: the instructions and the coin reward dialog. Control goes from the menu to the collection
 * page through helpers of MenuVisit and CollectionPurchaseTests, then by taps and frame steps.
 * Pieces are given by CollectUpTo rather than bought, so the coin differences measure what a
 * milestone pays. The milestone test is one long sequence in which each claim must finish before
 * the next goal shows. The reward dialog test skips the page and asks CollectionManager for the
 * dialog directly.
 */
using App.Tests.Challenges;
using App.Tests.Support;
using Collection;
using Fashion;

namespace App.Tests.EndToEnd;

/// <summary>The couture collection's milestones on its page: 10 pieces pay 500 coins in the plain reward dialog, 25 a chest
/// whose contents the rewards bubble lists and whose claim opens the chest dialog; the claims survive a restart. The info
/// button explains collections.</summary>
public sealed class CollectionMilestoneTests
{
    [Fact]
    public async Task The_couture_milestones_pay_in_order_through_the_page_strip_and_stay_claimed_after_a_restart()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        var couture = page.Collection!;
        var panel = page.MilestonePanel!;
        var strip = panel.RewardUI!;
        Assert.Equal("UNLOCK 10 ITEMS", panel.GoalText!.Text);
        // The expected text is built from live counts, so the test does not depend on how many
        // pieces a new player already owns.
        Assert.Equal($"{couture.CalculateCollectedCount()}/{couture.GetTotalItemCount()}", strip.ProgressLabel!.Text);
        Assert.True(strip.InProgressParent!.ActiveSelf && !strip.ClaimParent!.ActiveSelf, "the strip shows progress before the goal");
        Assert.Empty(page.Tabs!.Buttons);
        // Claim is called directly while the goal is still unmet, so it must refuse by itself. The
        // five frames give a wrong payout time to reach the balance before it is compared.
        var coins = ProgressionHandler.Existing!.GetNumCoins();
        strip.Claim();
        game.Step(5);
        Assert.Equal(coins, ProgressionHandler.Existing.GetNumCoins());

        CollectUpTo(game, couture, 10);
        game.StepUntil(() => strip.ClaimParent!.ActiveSelf, "ten pieces reach the first milestone");
        game.Tap(strip.ClaimButton!);
        game.StepUntil(() => game.Find<EventRewardDialog>() is { IsReadyForInput: true }, "the milestone's coins show in the reward dialog");
        var shown = game.Find<EventRewardDialog>()!;
        // OfType would pass over a reward of another kind, so the single icon and the "Rewards: 1"
        // text are what prove that the 500 coins come alone.
        Assert.Equal([500], shown.Rewards.OfType<CoinsReward>().Select(static c => c.Quantity));
        Assert.Single(shown.RewardIcons);
        Assert.Equal("Rewards: 1", shown.RewardText!.Text);
        game.Tap(shown.ClaimButton!);
        // Two things must hold in the same frame: the dialog is gone and the menu's counter shows
        // the sum. The counter is display only, so the real balance is checked after it.
        game.StepUntil(() => game.Find<EventRewardDialog>() is null && MenuVisit.Coins(menu) == coins + 500, "the coins fly to the counter and the dialog leaves");
        Assert.Equal(coins + 500, ProgressionHandler.Existing.GetNumCoins());

        game.StepUntil(() => panel.GoalText.Text == "UNLOCK 25 ITEMS" && strip.InProgressParent.ActiveSelf, "the next milestone is the chest at 25 pieces");
        Assert.IsType<ChestReward>(strip.InProgressRewardIconParent!.GetComponentInChildren<RewardIcon>()!.Reward);
        var bubble = strip.LowerRewardsBubble!;
        game.Tap(strip.ShowPopupButton!);
        Assert.True(bubble.IsShowing(), "a tap on the chest lists its contents");
        // Rows without elements are filtered out, so [3] means exactly one filled row, holding the
        // chest, the plus and the coins.
        Assert.Equal([3], bubble.Elements.Where(static row => row.Count > 0).Select(static row => row.Count));
        AssertLaidOutThenFrozen(game, bubble);
        game.Tap(strip.ShowPopupButton!);
        Assert.False(bubble.IsShowing(), "a second tap closes the open bubble and shows nothing new");
        // The third tap opens the bubble again, and the same first row must end up with the same
        // positions as on its first showing.
        game.Tap(strip.ShowPopupButton!);
        AssertLaidOutThenFrozen(game, bubble);
        game.StepUntil(() => !bubble.IsShowing(), "the bubble hides by itself");
        Assert.All(bubble.Elements, static row => Assert.Empty(row));

        // The balance is read again because the first milestone has already raised it by 500; the
        // chest's 1000 is measured from here.
        coins = ProgressionHandler.Existing.GetNumCoins();
        CollectUpTo(game, couture, 25);
        game.StepUntil(() => strip.ClaimParent!.ActiveSelf, "25 pieces reach the chest");
        game.Tap(strip.ClaimButton!);
        game.StepUntil(() => game.Find<Common.ChestRewardDialog.ChestRewardDialog>() is not null, "the chest opens in the chest dialog");
        // The coins are already in the balance when the chest dialog appears, before the box is
        // tapped, so the payment does not wait for the opening animation.
        Assert.Equal(coins + 1000, ProgressionHandler.Existing.GetNumCoins());
        var chest = game.Find<Common.ChestRewardDialog.ChestRewardDialog>()!;
        game.StepUntil(() => chest.StateMachine!.CurrentState is Common.ChestRewardDialog.BoxClosedState, "the chest drops in and waits closed");
        Assert.Equal((int)Common.ChestRewardDialog.ChestRewardDialog.AnimationState.ShowChest, chest.RewardsAnimatorStateHandler!.LastEnteredState);
        game.Tap(chest.GetComponentInChildren<Engine.UI.Button>()!);
        game.StepUntil(() => chest.StateMachine!.CurrentState is Common.ChestRewardDialog.RewardsShowingState, "the opened chest shows its prizes");
        Assert.Equal((int)Common.ChestRewardDialog.ChestRewardDialog.AnimationState.OpenChestIdle, chest.RewardsAnimatorStateHandler.LastEnteredState);
        // Thirty frames let the prizes finish fading in, after which the group must be fully
        // opaque.
        game.Step(30);
        Assert.Equal(1f, chest.RewardsAnimator!.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        ChallengeScreen.OpenChest(game, chest);
        Assert.Equal(2, CollectionManager.Existing!.GetRewardsCollected(couture.GetCollectionID()));

        // The restart proves that the claim count of 2 was saved. Menu and page are fetched anew,
        // while the old couture object serves only for its id and its total.
        await game.RestartAsync();
        menu = MenuVisit.Settle(game, visit: 1);
        Assert.Equal(2, CollectionManager.Existing!.GetRewardsCollected(couture.GetCollectionID()));
        page = CollectionPurchaseTests.OpenCollectionPage(game, menu);
        // With 10 and 25 claimed, the next goal is the whole collection, so the claimed milestones
        // are not offered again.
        Assert.Equal($"UNLOCK {couture.GetTotalItemCount()} ITEMS", page.MilestonePanel!.GoalText!.Text);
    }

    [Fact]
    public async Task The_info_button_opens_the_instructions_which_show_a_set_reward_and_close()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var page = CollectionPurchaseTests.OpenCollectionPage(game, menu);

        game.Tap(page.InfoButton!);
        game.StepUntil(() => game.Find<CollectionsInstructionDialog>() is { IsReadyForInput: true }, "the instructions open");
        var instructions = game.Find<CollectionsInstructionDialog>()!;
        Assert.IsType<CoinsReward>(instructions.RewardParentTransform!.GetComponentInChildren<RewardIcon>()!.Reward);
        game.Tap(instructions.CloseDialogButton!);
        // Waiting for the page to take input, and not just for the dialog to vanish, shows that
        // closing hands control back.
        game.StepUntil(() => game.Find<CollectionsInstructionDialog>() is null && page.IsReadyForInput, "the instructions close back to the page");
    }

    [Fact]
    public async Task The_reward_dialog_shows_six_of_seven_rewards_counts_all_seven_and_claims_once()
    {
        await using var game = await HeadlessGame.StartAsync();
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        // Seven separate rewards of 10 to 70 coins are one more than the six icons the dialog
        // shows, so the icon count and the text must differ.
        List<Reward> rewards = [.. Enumerable.Range(1, 7).Select(static i => new CoinsReward { Quantity = i * 10 })];
        EventRewardDialog? shown = null;
        game.Runtime.RunAsFrameWork(() => shown = (EventRewardDialog)CollectionManager.Existing!.ShowRewardDialog(rewards));
        game.StepUntil(() => shown!.IsReadyForInput, "the reward dialog opens");

        Assert.Equal((6, "Rewards: 7"), (shown!.RewardIcons.Count, shown.RewardText!.Text));
        Assert.Equal(7, shown.Rewards.Count);
        // Setting up a dialog that already holds rewards must change nothing: the single 5-coin
        // parameter may neither replace the seven nor join them.
        shown.SetUpDialog(static (_, _, _) => { }, [new EventRewardParameter(EventRewardType.Coins, 5)], "title", null, false, "default");
        Assert.Equal(7, shown.Rewards.Count);
        // Both calls run in one piece of work with no frame between them, like a double tap, and
        // the dialog must still leave normally.
        game.Runtime.RunAsFrameWork(() =>
        {
            shown.AcceptRewards();
            shown.AcceptRewards();
        });
        Assert.True(shown.AcceptedRewards);
        game.StepUntil(() => game.Find<EventRewardDialog>() is null, "the claimed rewards fly off and the dialog leaves");
    }

    /// <summary>Gives uncollected pieces of the collection until it holds <paramref name="count"/>.</summary>
    private static void CollectUpTo(HeadlessGame game, NestedCollection collection, int count)
    {
        game.Runtime.RunAsFrameWork(() =>
        {
            // The number to give is worked out once, before the first gift: with 4 held and a
            // count of 10, Take(6) applies. Items without a reward are skipped, because null is
            // not equal to false. A collection already past the count gets nothing and fails the
            // assertion below.
            foreach (var item in collection.GetItems().Where(static i => i.Reward?.IsCollected() == false).Take(count - collection.CalculateCollectedCount()))
                FashionManager.Instance!.GiveFashionPiece(Assert.IsType<FashionPieceReward>(item.Reward).Identifier, saveImmediately: true);
        });
        Assert.Equal(count, collection.CalculateCollectedCount());
    }

    /// <summary>The bubble's first row places its chest, plus and coins side by side, centred, and then stops laying out.</summary>
    private static void AssertLaidOutThenFrozen(HeadlessGame game, RewardsBubble bubble)
    {
        // The row turns itself off once laid out, so its positions are read only after that. The
        // three children sit 58 apart around the middle one at 155.
        var row = bubble.Rows[0];
        game.StepUntil(() => !row.Enabled, "the shown row's layout settles and freezes");
        Assert.Equal([97f, 155f, 213f], row.Transform.Children.Select(static c => c.GameObject.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.X));
    }
}
