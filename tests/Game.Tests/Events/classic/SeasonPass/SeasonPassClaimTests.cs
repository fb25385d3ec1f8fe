/*
 * Checks what a season pass pays out and when: free, premium and looping prizes, the premium
 * purchase, purchase reminders, and the settlement after the pass expires. A test starts a game
 * from a generated definition, wins levels to make progress, then claims prizes or delivers a
 * payout through the two helpers. Both helpers step the game until the request has been dealt
 * with, whether it was granted or refused, so the tests tell the two apart by the coin balance,
 * the saved record and the log.
 */
using Common;
using Engine.Logging;

namespace Game.Tests.Events.Classic.SeasonPass;

public sealed class SeasonPassClaimTests
{
    private const SeasonPassRewardTrack Free = SeasonPassRewardTrack.STANDARD;
    private const SeasonPassRewardTrack Vip = SeasonPassRewardTrack.VIP;

    /// <summary>
    /// Returns once the pass is in the Running state, which a refused claim reaches as well;
    /// callers must compare coins to learn whether anything was granted.
    /// </summary>
    private static void Claim(Support.EventsFixture game, SeasonPassRewardTrack track, int step)
    {
        game.Pass().CollectRewardStep(track, step, EventRewardPresentationType.IMMEDIATE, ChestRewardType.None);
        game.StepUntil(() => game.Pass().CurrentState == BaseEventOrganizer.EventState.Running, "the claim is accepted");
    }

    /// <summary>
    /// Queues a successful purchase result under the pass's purchase id and waits for the queue to
    /// empty. A payout with the wrong product also leaves the queue, so an empty queue does not
    /// mean that the premium track is unlocked.
    /// </summary>
    private static void PayPremium(Support.EventsFixture game, string productId)
    {
        game.Events.SaveIAPResults(SeasonPassDefinitions.PurchaseId, true, productId);
        game.StepUntil(() => game.Events.PendingIAPResults.Count == 0, "the payout reaches the pass");
    }

    [Fact]
    public void Each_prize_is_granted_once_the_premium_side_only_after_the_payout_and_unfinished_steps_not_at_all()
    {
        using var game = SeasonPassGame.Start(SeasonPassDefinitions.Json([2, 2], [5]));
        // Three wins fill step 0 (2 of 2) and leave step 1 at 1 of 2, so only step 0 can be
        // claimed.
        game.WinLevel(3);
        var coins = game.Progression.GetNumCoins();

        // Neither claim may pay: the first lacks the premium track, the second names an unfinished
        // step.
        Claim(game, Vip, 0);
        Claim(game, Free, 1);
        Assert.Equal(coins, game.Progression.GetNumCoins());

        Claim(game, Free, 0);
        Claim(game, Free, 0);
        Assert.Equal(coins + 10, game.Progression.GetNumCoins());

        // From here the premium prize of step 0 pays 100 once, while step 1 is still refused
        // because it is unfinished, not because of its track.
        PayPremium(game, "seasonpass");
        Claim(game, Vip, 0);
        Claim(game, Vip, 0);
        Claim(game, Vip, 1);
        Assert.Equal(coins + 10 + 100, game.Progression.GetNumCoins());
        Assert.True(game.Pass().Record.EventGoalProgress[0].VipStepRewardGiven);
        Assert.False(game.Pass().Record.EventGoalProgress[1].VipStepRewardGiven);

        // Claims repeated after a restart show that the given flags and the premium unlock come
        // from the saved record, not from memory.
        game.Restart();
        game.VisitMenu();
        Claim(game, Free, 0);
        Claim(game, Vip, 0);
        Assert.Equal(coins + 110, game.Progression.GetNumCoins());
        Assert.True(game.Pass().Record.IsVipActive);
    }

    /// <summary>The product a payout names: only the pass's own premium product unlocks the track and raises the lives.</summary>
    public static TheoryData<string, bool, int, string> Payouts => new()
    {
        { "seasonpass", true, 8, "" },
        { "coins_small", false, 2, "A payout of coins_small reached pass, whose premium product is seasonpass; refused" },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void A_payout_unlocks_the_premium_track_only_for_its_own_product_and_refills_lives_to_the_raised_maximum(string productId, bool unlocked, int lives, string warning)
    {
        using var game = SeasonPassGame.Start(SeasonPassDefinitions.Json([2], [5]));
        // Starting from 2 lives separates the outcomes: the pass's own product raises the maximum
        // from 5 to 8 and fills up to it, a foreign one leaves 2 of 5.
        game.Progression.SetInt(StatDescriptions.NUM_LIVES, 2);

        PayPremium(game, productId);

        Assert.Equal(unlocked, game.Pass().Record.IsVipActive);
        Assert.Equal(lives, game.Progression.GetNumLives());
        Assert.Equal(unlocked ? 8 : 5, game.Progression.GetMaxLives());
        if (warning.Length > 0)
            game.LogCount(LogLevel.Warning, warning, 1);
    }

    [Fact]
    public void Looping_prizes_are_refused_without_the_premium_track_and_granted_once_each_with_it()
    {
        using var game = SeasonPassGame.Start(SeasonPassDefinitions.Json([1], [4]));
        // One of the 14 wins fills the only standard step and 13 go to the loop, whose goal is 4:
        // three prizes with 1 left over.
        game.WinLevel(14);
        var pass = game.Pass();
        Assert.Equal((3, 13), (pass.Record.LoopRewardsToClaim, pass.Record.TotalLoopProgress));
        var coins = game.Progression.GetNumCoins();

        Claim(game, SeasonPassRewardTrack.LOOP, 0);
        Assert.Equal(coins, game.Progression.GetNumCoins());
        Assert.Equal(3, pass.Record.LoopRewardsToClaim);
        game.LogCount(LogLevel.Warning, "The looping prizes of pass need the premium track; 3 stay unclaimed", 1);

        PayPremium(game, "seasonpass");
        // The three prizes of 7 coins are merged into a single reward of 21.
        Assert.Equal(21, Assert.Single(pass.GetAllLoopRewards()).RewardQuantity);
        Claim(game, SeasonPassRewardTrack.LOOP, 0);
        Claim(game, SeasonPassRewardTrack.LOOP, 0);

        Assert.Equal(coins + 21, game.Progression.GetNumCoins());
        // Claiming spends 3 × 4 of the 13 loop progress, leaving 1; the second claim finds nothing
        // to give.
        Assert.Equal((0, 1, 0), (pass.Record.LoopRewardsToClaim, pass.Record.TotalLoopProgress, pass.Record.LastLoopRewardClaimedIndex));
    }

    [Fact]
    public void Premium_reminders_come_once_per_milestone()
    {
        using var game = SeasonPassGame.Start(SeasonPassDefinitions.Json([.. Enumerable.Repeat(1, 10)], [1], idleSkinSteps: [2, 5, 8]));
        var pass = game.Pass();
        Assert.False(pass.SeasonPassEventInstance.ShouldRemindVipPurchase());

        // With goals of 1, seven wins complete steps 0 to 6 and so pass the skin steps 2 and 5.
        game.WinLevel(7);
        Assert.True(pass.SeasonPassEventInstance.ShouldRemindVipPurchase());
        Assert.Equal(1, pass.SeasonPassEventInstance.GetReminderIndex());
        // Marks the reminder as shown up to the current step, which silences it until a later
        // milestone is reached.
        pass.Record.LastVipReminderIndex = pass.Record.LastCompletedStepIndex;
        Assert.False(pass.SeasonPassEventInstance.ShouldRemindVipPurchase());

        // Three more wins complete step 9, the last one, which is a milestone of its own.
        game.WinLevel(3);
        Assert.True(pass.SeasonPassEventInstance.ShouldRemindVipPurchase());
        Assert.Equal(3, pass.SeasonPassEventInstance.GetReminderIndex());
        PayPremium(game, "seasonpass");
        Assert.False(pass.SeasonPassEventInstance.ShouldRemindVipPurchase());
    }

    [Fact]
    public void An_expired_pass_waits_for_its_grace_period_then_grants_and_shows_everything_owed_and_ends()
    {
        using var game = SeasonPassGame.Start(SeasonPassDefinitions.Json([1, 1], [2]));
        // Two wins fill both steps and the other two fill the loop once, so every track owes
        // something and nothing has been claimed.
        game.WinLevel(4);
        PayPremium(game, "seasonpass");
        var coins = game.Progression.GetNumCoins();

        game.Advance(TimeSpan.FromDays(30));
        game.VisitMenu();
        game.Step(60);
        // The window has closed but the grace period has not: the pass already presents rewards,
        // yet no dialog is open and no coins have moved.
        Assert.Equal(BaseEventOrganizer.EventState.PresentingRewards, game.Pass().CurrentState);
        Assert.Empty(game.Presentation.RewardDialogs);
        Assert.Equal(coins, game.Progression.GetNumCoins());

        game.Advance(TimeSpan.FromDays(5));
        game.StepUntil(() => game.Presentation.RewardDialogs.Count == 1, "the end of the grace period presents what was owed");
        var shown = Assert.Single(game.Presentation.RewardDialogs[0].Rewards);
        // Free 10 + 20, premium 100 + 200 and one looping prize of 7 are merged into one entry of
        // 337 coins.
        Assert.Equal((EventRewardType.Coins, 10 + 20 + 100 + 200 + 7), (shown.EventReward, shown.RewardQuantity));
        // The coins are already in the balance while the dialog is still open; closing it only
        // lets the pass end.
        Assert.Equal(coins + 337, game.Progression.GetNumCoins());
        game.Presentation.CloseRewardDialog();
        game.StepUntil(() => !game.Events.AllOrganizers().Any(static o => o.EventID == SeasonPassDefinitions.Id && o.CurrentState != BaseEventOrganizer.EventState.Ended),
            "the pass ends");
        // An ended pass must leave no saved record under its id.
        Assert.Null(game.Progression.GetString(SeasonPassDefinitions.Id, null));
    }
}
