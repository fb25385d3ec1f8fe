/*
 * Checks the treasure ladder, an event whose steps are claimed free or paid out after a purchase.
 * Started brings a game to the point where the ladder runs, and the main test then climbs its
 * three steps, comparing step index, coins and icon after each, and restarts the game at the end.
 * The other test builds a ladder definition with bad products and reads the validation text,
 * without running it.
 */
using Common;
using Game.Tests.Events.Classic.Support;
using State = Common.BaseEventOrganizer.EventState;

namespace Game.Tests.Events.Classic;

public sealed class TreasureEventTests
{
    private static IAPTreasureEventOrganizer Started(EventsFixture game)
    {
        game.VisitMenu();
        var ladder = (IAPTreasureEventOrganizer)game.Organizer("ladder");
        // Waits for both the state and the list of running organizers, as a claim needs the ladder
        // fully started.
        game.StepUntil(() => ladder.CurrentState == State.Running && game.Events.RunningEventOrganizers.Contains(ladder), "the ladder starts");
        return ladder;
    }

    /// <summary>
    /// The amounts differ tenfold, so the coin total tells which steps have paid: 100, then 1100,
    /// then 11100.
    /// </summary>
    private static string Ladder() =>
        KindDefinitions.Make(nameof(IAPTreasureEventDataScriptableObject), "ladder", KindDefinitions.OfferSteps(("FREE", 100), ("treasure_step_small", 1000), ("FREE", 10000)));

    /// <summary>Steps are taken strictly in order: a free claim takes the current step, a payout the next whatever product it names;
    /// each step pays once, and the last one completes the ladder and takes its icon away.</summary>
    [Fact]
    public void Each_claim_or_payout_takes_exactly_the_current_step_and_the_last_completes_the_ladder()
    {
        using var game = new EventsFixture(Ladder());
        var ladder = Started(game);
        var coins = game.Progression.GetNumCoins();
        // -1 means that no step is done yet; the current step is one past the last completed, here
        // 0.
        Assert.Equal((-1, 0), (ladder.Record.LastCompletedStepIndex, ladder.GetCurrentEventStepIndex()));

        ladder.UpdateEventProgress_Manual();
        game.StepUntil(() => ladder.CurrentState == State.Running, "the free step is presented");
        Assert.Equal((0, 1, coins + 100), (ladder.Record.LastCompletedStepIndex, ladder.GetCurrentEventStepIndex(), game.Progression.GetNumCoins()));

        // The product matches no step on the ladder, yet the payout still takes step 1 and adds
        // its 1000 coins.
        game.Events.SaveIAPResults("ladder_offer", true, "some_other_product");
        game.StepUntil(() => ladder.Record.LastCompletedStepIndex == 1 && ladder.CurrentState == State.Running, "the payout takes one step");
        Assert.Equal(coins + 1100, game.Progression.GetNumCoins());
        // One step is left, so the icon must still be there.
        Assert.Single(game.Presentation.Icons);

        ladder.UpdateEventProgress_Manual();
        game.StepUntil(() => ladder.CurrentState == State.Completed, "the last step completes the ladder");
        Assert.Equal(coins + 11100, game.Progression.GetNumCoins());
        Assert.True(ladder.IsCompleted);
        Assert.Empty(game.Presentation.Icons);
        // The coins arrive without a reward dialog, for the free steps as well as the paid one.
        Assert.Empty(game.Presentation.RewardDialogs);

        // The completed state has to survive a restart, and another menu visit must not pay any
        // step again.
        game.Restart();
        game.VisitMenu();
        Assert.Equal(coins + 11100, game.Progression.GetNumCoins());
        Assert.Equal(State.Completed, game.Organizer("ladder").CurrentState);
    }

    [Fact]
    public void The_check_names_each_step_whose_product_the_store_does_not_sell()
    {
        using var game = new EventsFixture();
        // Steps 0 and 2 are valid, a free one and a product the store sells. Step 1 names an
        // unknown product and step 3 none, so exactly two messages are expected, in step order.
        var ladder = EventDefinitionReader.Create(KindDefinitions.Make(nameof(IAPTreasureEventDataScriptableObject), "l",
            KindDefinitions.OfferSteps(("FREE", 1), ("unknown", 1), ("treasure_step_large", 1), ("", 1))), game.Events.Families, remote: false)!;
        Assert.Equal("\nEvent steps:\nThe event step at index [1] has an invalid Product ID!\n\nThe event step at index [3] has an empty Product ID!", ladder.ValidateChildItems());
        Assert.Equal((EventDialogFactory.IconLocation.RIGHT, 1), (ladder.IconLocation, ladder.PreferredIconSlot));
    }
}
