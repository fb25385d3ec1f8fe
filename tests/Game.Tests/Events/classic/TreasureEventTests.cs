/*
 * Runs the treasure ladder, a chain of free and paid steps, through a headless game and checks its
 * saved progress, coins, icons and dialog panels. The tests that play it build a fixture from
 * generated definition text, and Started visits the menu and waits for the ladder before anything
 * is claimed. Claims and payouts take effect over later frames, so the tests step the game until a
 * condition holds and only then compare.
 */
using Common;
using Game.Tests.Events.Classic.Support;
using State = Common.BaseEventOrganizer.EventState;

namespace Game.Tests.Events.Classic;

public sealed class TreasureEventTests
{
    /// <summary>
    /// Waits for both the Running state and a place in the manager's running list, so that no claim
    /// is made before the event is ready. The wait ends after at most 2000 frames.
    /// </summary>
    private static IAPTreasureEventOrganizer Started(EventsFixture game)
    {
        game.VisitMenu();
        var ladder = (IAPTreasureEventOrganizer)game.Organizer("ladder");
        game.StepUntil(() => ladder.CurrentState == State.Running && game.Events.RunningEventOrganizers.Contains(ladder), "the ladder starts");
        return ladder;
    }

    /// <summary>
    /// The amounts differ in size so that the balance shows which steps have paid: 100, then 1100,
    /// then 11100 in total.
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
        // Nothing is completed at first, so the last completed index is -1 and the current step is
        // one above it, 0.
        Assert.Equal((-1, 0), (ladder.Record.LastCompletedStepIndex, ladder.GetCurrentEventStepIndex()));

        ladder.UpdateEventProgress_Manual();
        game.StepUntil(() => ladder.CurrentState == State.Running, "the free step is presented");
        Assert.Equal((0, 1, coins + 100), (ladder.Record.LastCompletedStepIndex, ladder.GetCurrentEventStepIndex(), game.Progression.GetNumCoins()));

        // The payout names the ladder by its offer id, which KindDefinitions builds as the event
        // id plus "_offer". The product differs from the step's own, treasure_step_small.
        game.Events.SaveIAPResults("ladder_offer", true, "some_other_product");
        game.StepUntil(() => ladder.Record.LastCompletedStepIndex == 1 && ladder.CurrentState == State.Running, "the payout takes one step");
        Assert.Equal(coins + 1100, game.Progression.GetNumCoins());
        Assert.Single(game.Presentation.Icons);

        ladder.UpdateEventProgress_Manual();
        game.StepUntil(() => ladder.CurrentState == State.Completed, "the last step completes the ladder");
        Assert.Equal(coins + 11100, game.Progression.GetNumCoins());
        Assert.True(ladder.IsCompleted);
        Assert.Empty(game.Presentation.Icons);
        // This test has closed no dialog, so an empty list means that none was opened.
        Assert.Empty(game.Presentation.RewardDialogs);

        // The old organizer belongs to the disposed host, so it is looked up again by id. An
        // unchanged balance shows that loading a completed ladder does not pay again.
        game.Restart();
        game.VisitMenu();
        Assert.Equal(coins + 11100, game.Progression.GetNumCoins());
        Assert.Equal(State.Completed, game.Organizer("ladder").CurrentState);
    }

    [Fact]
    public void The_check_names_each_step_whose_product_the_store_does_not_sell()
    {
        using var game = new EventsFixture();
        var ladder = EventDefinitionReader.Create(KindDefinitions.Make(nameof(IAPTreasureEventDataScriptableObject), "l",
            KindDefinitions.OfferSteps(("FREE", 1), ("unknown", 1), ("treasure_step_large", 1), ("", 1))), game.Events.Families, remote: false)!;
        // Indexes count from zero. Steps 0 and 2 pass, so FREE and treasure_step_large are
        // accepted, and both failures are gathered into one text instead of stopping at the first.
        Assert.Equal("\nEvent steps:\nThe event step at index [1] has an invalid Product ID!\n\nThe event step at index [3] has an empty Product ID!", ladder.ValidateChildItems());
        Assert.Equal((EventDialogFactory.IconLocation.RIGHT, 1), (ladder.IconLocation, ladder.PreferredIconSlot));
    }

    /// <summary>A step whose rewards partly go in a chest shows the chest once, first, listing only those rewards; the rest keep
    /// places of their own, in the treasure panel and in the sale panel alike.</summary>
    [Fact]
    public void A_step_with_rewards_in_its_chest_shows_one_chest_first_listing_them_and_the_other_rewards_beside_it()
    {
        // One free step with three rewards: 100 coins outside the chest and two rewards marked
        // IsInChest. The same steps serve a treasure event and a sale event.
        var steps = new Newtonsoft.Json.Linq.JArray(new Newtonsoft.Json.Linq.JObject
        {
            ["ProductID"] = "FREE",
            ["_chestType"] = (int)ChestRewardType.Gold,
            ["_stepRewards"] = Newtonsoft.Json.Linq.JArray.Parse(
                """[ { "EventReward": 1, "RewardQuantity": 100 }, { "EventReward": 4, "RewardQuantity": 2, "IsInChest": true }, { "EventReward": 6, "RewardQuantity": 1, "IsInChest": true } ]"""),
        });
        using var game = new EventsFixture(KindDefinitions.Make(nameof(IAPTreasureEventDataScriptableObject), "ladder", steps),
            KindDefinitions.Make(nameof(IAPSaleEventDataScriptableObject), "sale", steps));
        game.AddEventPresentation();
        Started(game);

        var treasure = OfferDialogTemplates.Treasure(game.Host.Runtime);
        treasure.SetUpDialog("ladder", null);
        // Only active places count, as a panel can hold unused ones. The three rewards should fill
        // two: the chest at 0, shared by its two rewards, and the coins at 1.
        var places = treasure.ItemPanels[0].RewardParents.Where(static p => p.GameObject.ActiveSelf).ToList();
        var chest = Assert.IsType<ChestEventRewardIcon>(places[0].GetComponentInChildren<BaseEventRewardIcon>());
        Assert.Equal(ChestRewardType.Gold, chest.ChestType);
        Assert.Equal([EventRewardType.Rockets, EventRewardType.Bombs],
            chest.Description!.GameObject.GetComponentsInChildren<BaseEventRewardIcon>(includeInactive: true).Select(static r => r.RewardParameters!.EventReward));
        Assert.Equal(EventRewardType.Coins, places[1].GetComponentInChildren<BaseEventRewardIcon>()!.RewardParameters!.EventReward);
        Assert.Equal(2, places.Count);

        var sale = OfferDialogTemplates.Sale(game.Host.Runtime);
        sale.SetUpDialog("sale", null);
        var saleIcons = sale.GameObject.GetComponentsInChildren<BaseEventRewardIcon>().ToList();
        Assert.Equal([false, true, true], saleIcons.Select(static i => i is ChestEventRewardIcon));
    }

    /// <summary>The ladder's panels take the look of their distance from the current step. A claim moves the window on at once:
    /// the claimed panel pops and shrinks away (the animator's state 0); only then can the next step be taken, the same panels
    /// slide one place forward and the next step scales in behind them. After the last step the dialog says the ladder is done.</summary>
    [Fact]
    public void A_claim_shrinks_its_panel_and_shifts_the_others_forward_while_the_next_step_scales_in_behind_them()
    {
        using var game = new EventsFixture(KindDefinitions.Make(nameof(IAPTreasureEventDataScriptableObject), "ladder",
            KindDefinitions.OfferSteps(("FREE", 100), ("FREE", 200), ("FREE", 300), ("FREE", 400))));
        var presentation = game.AddEventPresentation();
        new GameObject("Pops").AddComponent<EventDingDongFactory>(f =>
        {
            f.Events = game.Events;
            f.Presentation = presentation;
            f.DingDongPrefab_UI = EventPopTemplates.UiPop;
        });
        var ladder = Started(game);
        var dialog = OfferDialogTemplates.Treasure(game.Host.Runtime);
        dialog.SetUpDialog("ladder", null);
        game.Step(30);
        static string State(IAPTreasureEventItemPanel panel) => panel.ItemPanelAnimator!.GetCurrentAnimatorStateInfo(0).Name;
        static float X(IAPTreasureEventItemPanel panel) => panel.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.X;
        Assert.Equal(["Active", "OneStepAway", "TwoStepsAway"], dialog.ItemPanels.Select(State));
        // The panels are kept in variables because the claim changes ItemPanels, and later checks
        // need these same objects.
        var (claimed, second, third) = (dialog.ItemPanels[0], dialog.ItemPanels[1], dialog.ItemPanels[2]);
        // ToList reads the positions now; a lazy query would read them only at the later
        // comparison and prove nothing.
        var places = dialog.ItemPanels.Select(X).ToList();

        var seen = new List<string>();
        claimed.ClaimReward();
        // The pattern needs exactly three panels with step 3 last: of the four steps, the window
        // goes from 0, 1, 2 to 1, 2, 3.
        game.StepUntil(() => dialog.ItemPanels is [_, _, { StepIndex: 3 }], "the claim moves the window on");
        Assert.Same(second, dialog.ItemPanels[0]);
        Assert.False(dialog.ItemPanels[^1].GameObject.ActiveSelf, "the joining step shows before the claimed panel shrinks");
        Assert.False(second.PurchaseButton!.Interactable, "the next step can be taken while the claim runs");
        game.StepUntil(() =>
        {
            // A state is added only when it differs from the last one, so many frames in Claiming
            // give one entry. The alive check comes first because the panel is destroyed during
            // this wait.
            if (claimed.IsAlive() && (seen.Count == 0 || seen[^1] != State(claimed)))
                seen.Add(State(claimed));
            return !claimed.IsAlive();
        }, "the claimed panel shrinks away");
        // Leading Hidden entries are dropped and three states compared, so anything after Shrink
        // does not matter.
        Assert.Equal(["Active", "Claiming", "Shrink"], seen.SkipWhile(static s => s == "Hidden").Take(3));
        Assert.Equal(0, ladder.Record.LastCompletedStepIndex);
        Assert.True(second.PurchaseButton.Interactable && dialog.ItemPanels[^1].GameObject.ActiveSelf);
        // Gives the slide and the scaling time to end before states and positions are compared.
        game.Step(30);
        Assert.Equal([second, third], dialog.ItemPanels.Take(2));
        Assert.Equal(["Active", "OneStepAway", "TwoStepsAway"], dialog.ItemPanels.Select(State));
        Assert.Equal(places, dialog.ItemPanels.Select(X));

        // Step 0 is already claimed. Each pass waits until the claimed panel is gone, because only
        // then can the next step be taken; the panel is held in a variable since index 0 soon
        // means another one.
        foreach (var step in (int[])[1, 2, 3])
        {
            var current = dialog.ItemPanels[0];
            current.ClaimReward();
            game.StepUntil(() => !current.IsAlive(), "step " + step + "'s panel shrinks away");
        }
        game.Step(30);
        Assert.Equal(3, ladder.Record.LastCompletedStepIndex);
        Assert.Empty(dialog.ItemPanels);
        Assert.True(dialog.DoneText!.GameObject.ActiveSelf, "the finished ladder does not say so");
    }
}
