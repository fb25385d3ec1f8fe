/*
 * Checks offer events: sales with popups, free and bought steps, and the initial offer that opens
 * when a player qualifies. Most tests build a definition as JSON, start it through a menu visit
 * and then drive it by clock, saved dates or purchase results, stepping until the organizer
 * settles. The rest work on definitions and steps alone and check repaired durations, product
 * messages and the reward summary. StartedSale is the common way in and returns only when the sale
 * is running.
 */
using Common;
using Game.Tests.Events.Classic.Support;
using Newtonsoft.Json.Linq;
using State = Common.BaseEventOrganizer.EventState;

namespace Game.Tests.Events.Classic;

public sealed class OfferEventTests
{
    private const string Sale = nameof(IAPSaleEventDataScriptableObject);

    private static IAPSaleEventOrganizer StartedSale(EventsFixture game, string id)
    {
        game.VisitMenu();
        var sale = (IAPSaleEventOrganizer)game.Organizer(id);
        // Both conditions are needed: the organizer must be in the running state and also be
        // listed by the manager, which later hands it the purchase results.
        game.StepUntil(() => sale.CurrentState == State.Running && game.Events.RunningEventOrganizers.Contains(sale), "the sale starts");
        return sale;
    }

    /// <summary>
    /// Columns are the intervals, days from the first popup to now, days from the first to the
    /// latest popup, and the result. At day 3 with the latest popup at day 2, no moment lies after
    /// the latest one, so nothing is due; at day 2 with the latest at day 1, the two-day moment is.
    /// </summary>
    public static TheoryData<string[], double, double, bool> PopupMoments => new()
    {
        { [], 5, 0, false },
        { ["1.00:00:00", "2.00:00:00"], 0.5, 0, false },
        { ["1.00:00:00", "2.00:00:00"], 1, 0, true },
        { ["1.00:00:00", "2.00:00:00"], 3, 0, true },
        { ["1.00:00:00", "2.00:00:00"], 3, 2, false },
        { ["1.00:00:00", "2.00:00:00"], 1.5, 1, false },
        { ["1.00:00:00", "2.00:00:00"], 2, 1, true },
    };

    /// <summary>A popup is due when first popup + an interval lies after the latest popup and not after now (days after the first popup).</summary>
    [Theory]
    [MemberData(nameof(PopupMoments))]
    public void A_popup_is_due_once_a_moment_passed_since_the_latest_popup(string[] intervals, double nowDays, double lastPopupDays, bool due)
    {
        using var game = new EventsFixture(KindDefinitions.Make(Sale, "sale", KindDefinitions.OfferSteps(("p", 100)), new JObject { ["_popupIntervals"] = new JArray(intervals) }));
        var sale = StartedSale(game, "sale");
        // Both offsets count from this stored date, so the cases do not depend on how long the
        // sale took to start.
        var first = sale.Record.GetFirstPopupDate();
        sale.Record.SetLastPopupDate(first.AddDays(lastPopupDays));
        game.Advance(TimeSpan.FromDays(nowDays));
        Assert.Equal(due, sale.ShouldShowPopup());
    }

    [Fact]
    public void Away_for_three_days_the_player_gets_one_popup_on_return_and_the_next_only_at_a_later_moment()
    {
        // The end is set to day 9 so that the four-day moment still falls inside the sale.
        using var game = new EventsFixture(KindDefinitions.Make(Sale, "sale", KindDefinitions.OfferSteps(("p", 100)),
            new JObject { ["_popupIntervals"] = new JArray("1.00:00:00", "2.00:00:00", "4.00:00:00"), ["_endTimeUTC"] = Definitions.Time(EventsFixture.Start.AddDays(9)) }));
        var sale = StartedSale(game, "sale");
        game.Advance(TimeSpan.FromDays(3));
        game.VisitMenu();
        game.StepUntil(() => sale.CurrentState == State.Running && !sale.HasProgressToUpdate, "the due popup is shown");
        // The latest popup gets the time it was shown, day 3, not the moment that made it due. The
        // one-day and two-day moments are therefore both used up by this single popup.
        Assert.Equal(EventsFixture.Start.AddDays(3), sale.Record.GetLastPopupDate());
        game.VisitMenu();
        Assert.False(sale.ShouldShowPopup());
        // Day 4.5 lies past the four-day moment, and that moment is later than the popup on day 3.
        game.Advance(TimeSpan.FromDays(1.5));
        Assert.True(sale.ShouldShowPopup(), "the four-day moment is the next popup");
    }

    [Fact]
    public void With_a_separate_active_duration_the_remaining_time_ends_with_the_window_when_that_comes_first()
    {
        using var game = new EventsFixture(KindDefinitions.Make(Sale, "sale", KindDefinitions.OfferSteps(("p", 100)),
            new JObject { ["_useSeparateActiveDuration"] = true, ["_activeDuration"] = "0.06:00:00", ["_endTimeUTC"] = Definitions.Time(EventsFixture.Start.AddHours(2)) }));
        var sale = StartedSale(game, "sale");
        sale.Record.SetLastPopupDate(game.Now);
        // A popup right now leaves six hours of active duration, but the window closes in two, so
        // the shorter time wins. The two seconds allow for time spent starting the sale.
        Assert.InRange(sale.GetRemainingTime(), TimeSpan.FromHours(2) - TimeSpan.FromSeconds(2), TimeSpan.FromHours(2));
        // Five of the six active hours are used up, leaving one, which now ends before the
        // two-hour window.
        sale.Record.SetLastPopupDate(game.Now.AddHours(-5));
        Assert.InRange(sale.GetRemainingTime(), TimeSpan.FromHours(1) - TimeSpan.FromSeconds(2), TimeSpan.FromHours(1));
    }

    [Fact]
    public void One_free_claim_grants_every_free_step_once()
    {
        // Two of three steps are free, worth 100 and 200. Completion asks for all three, so the
        // sale has to stay open after the free ones are taken.
        using var game = new EventsFixture(KindDefinitions.Make(Sale, "sale", KindDefinitions.OfferSteps(("FREE", 100), ("paid", 1000), ("FREE", 200)),
            new JObject { ["_numStepsForCompletion"] = 3 }));
        var sale = StartedSale(game, "sale");
        var coins = game.Progression.GetNumCoins();
        sale.UpdateEventProgress_Manual();
        game.StepUntil(() => sale.CurrentState == State.Running, "the claim is accepted");
        // The second claim finds no free step left to grant, so the total below stays at 300 and
        // the paid step remains untouched.
        sale.UpdateEventProgress_Manual();
        game.StepUntil(() => sale.CurrentState == State.Running, "the second claim is accepted");
        Assert.Equal(coins + 300, game.Progression.GetNumCoins());
        Assert.Equal([true, false, true], sale.Record.EventGoalProgress.Select(static s => s.StepRewardGiven));
        Assert.False(sale.IsCompleted);
    }

    /// <summary>Payouts reach the sale through the manager's offer results, as the store hands them over; each bought step pays once.</summary>
    [Fact]
    public void Bought_steps_pay_once_each_an_unknown_product_pays_nothing_and_enough_taken_steps_complete_the_sale()
    {
        using var game = new EventsFixture(KindDefinitions.Make(Sale, "sale", KindDefinitions.OfferSteps(("a", 100), ("b", 1000), ("c", 5000)),
            new JObject { ["_numStepsForCompletion"] = 2 }));
        var sale = StartedSale(game, "sale");
        var coins = game.Progression.GetNumCoins();
        void Pay(string product)
        {
            game.Events.SaveIAPResults("sale_offer", true, product);
            // The "or" joins two state patterns, so an empty pending list is required for either
            // state. Completed has to be accepted because the last payout may finish the sale.
            game.StepUntil(() => game.Events.PendingIAPResults.Count == 0 && sale.CurrentState is State.Running or State.Completed, "the payout is handled");
        }

        Pay("b");
        Pay("b");
        Pay("unknown");
        // The repeated "b" adds neither coins nor a taken step; if it counted, the two steps
        // needed for completion would be reached here and the sale would no longer be running.
        Assert.Equal((coins + 1000, State.Running), (game.Progression.GetNumCoins(), sale.CurrentState));
        Pay("a");
        game.StepUntil(() => sale.CurrentState == State.Completed, "the second taken step completes the sale");
        // Steps "b" and "a" give 1000 and 100. The sale completes on the second one and never pays
        // the 5000 of "c".
        Assert.Equal(coins + 1100, game.Progression.GetNumCoins());
        Assert.Empty(game.Presentation.Icons);
    }

    [Fact]
    public void The_initial_offer_runs_once_its_window_fixed_when_its_dialog_first_opens()
    {
        // The definition's own end lies 30 days out, so the two-day duration is what limits the
        // offer once it has started.
        var offer = KindDefinitions.Make(nameof(IAPInitialOfferEventDataScriptableObject), "welcome", KindDefinitions.OfferSteps(("p", 100)),
            new JObject { ["_eventDuration"] = "2.00:00:00", ["_requiredLevel"] = 3, ["_endTimeUTC"] = Definitions.Time(EventsFixture.Start.AddDays(30)) });
        using var game = new EventsFixture(offer);
        game.VisitMenu();
        var welcome = (IAPSaleEventOrganizer)game.Organizer("welcome");
        Assert.Equal(State.Pending, welcome.CurrentState);

        // Three days of waiting exceed the two-day duration. The offer can still run afterwards
        // because its time is not counted while the player lacks the required level.
        game.Advance(TimeSpan.FromDays(3));
        game.Progression.SetLevelsCompleted("Match3", 3);
        var qualified = game.Now;
        game.VisitMenu();
        game.StepUntil(() => welcome.CurrentState == State.Running, "the qualified player's offer starts");
        // The start is a moment after qualifying, and not the definition's start three days
        // earlier.
        Assert.InRange(welcome.StartTime, qualified.AddSeconds(-1), game.Now);
        Assert.Equal(TimeSpan.FromDays(2), welcome.EndTime - welcome.StartTime);

        game.Advance(TimeSpan.FromDays(2.5));
        game.VisitMenu();
        game.StepUntil(() => welcome.CurrentState == State.Ended, "the offer ends after its duration");
        // Restarting makes the manager build its lists from saved data, so the checks below cover
        // what was stored and not just what was in memory.
        game.Restart();
        game.VisitMenu();
        Assert.Equal(1, game.Events.EventRunCount.GetRunCount("welcome"));
        Assert.Contains("\"StartTimeUTC\":\"0001-01-01 00:00:00Z\"", game.Progression.GetString("welcome", ""));
        // About five and a half days have passed of the 30, and the level is still reached, so
        // what keeps the offer out of the lists is that it already had its one run.
        Assert.DoesNotContain(game.Events.RunningEventOrganizers.Concat(game.Events.QueuedEventOrganizers).Concat(game.Events.PendingEventOrganizers),
            static o => o.EventID == "welcome");
    }

    /// <summary>
    /// The days column holds the duration after the check: 0.25 is six hours, and 1 is the default
    /// that a bad text falls back to. An unreadable active duration gives a message only when the
    /// separate duration is in use, yet it reads as one day either way.
    /// </summary>
    public static TheoryData<string, bool, string?, double> DurationChecks => new()
    {
        { """{ "_activeDuration": "0.06:00:00" }""", false, null, 0.25 },
        { """{ "_activeDuration": "6 hours", "_useSeparateActiveDuration": true }""", false, "The active duration was invalid and has been reset to a previous value.", 1 },
        { """{ "_activeDuration": "6 hours" }""", false, null, 1 },
        { """{ "_popupIntervals": ["1.00:00:00", "tomorrow"] }""", false, "The popup interval at Element 1 was invalid and has been reset to the default value.", 1 },
        { """{ "_eventDuration": "2 days" }""", true, "The event duration was invalid and has been reset to a previous value.", 1 },
        { """{ "_eventDuration": "2.00:00:00" }""", true, null, 2 },
    };

    /// <summary>Durations that do not read are repaired when the definition is read (the repair is logged), so a check afterwards finds none.</summary>
    [Theory]
    [MemberData(nameof(DurationChecks))]
    public void Durations_that_do_not_read_are_repaired_with_their_message(string fields, bool initial, string? message, double days)
    {
        using var game = new EventsFixture();
        var definition = initial ? (IAPSaleEventDataScriptableObject)new IAPInitialOfferEventDataScriptableObject() : new IAPSaleEventDataScriptableObject();
        definition.OnLoaded();
        // PopulateObject overwrites only the fields named in the JSON; the others keep the values
        // the definition had after OnLoaded.
        Newtonsoft.Json.JsonConvert.PopulateObject(fields, definition);
        Assert.Equal(message, definition.ValidateChildItems());
        // The first call repairs the value as well as reporting it, so a second call has nothing
        // left to report.
        Assert.Null(definition.ValidateChildItems());
        Assert.Equal(TimeSpan.FromDays(days), initial ? ((IAPInitialOfferEventDataScriptableObject)definition).GetDurationFormatted() : definition.GetActiveDurationFormatted());
    }

    /// <summary>
    /// FREE passes without being sold, and an empty id gets its own message instead of the one for
    /// an invalid product.
    /// </summary>
    public static TheoryData<string, bool, string?> StepChecks => new()
    {
        { "FREE", false, null },
        { "sale_offer_small", true, null },
        { "", false, "\nThe event step at index [2] has an empty Product ID!" },
        { "not_sold", false, "\nThe event step at index [2] has an invalid Product ID!" },
    };

    [Theory]
    [MemberData(nameof(StepChecks))]
    public void A_step_is_checked_for_its_product(string product, bool sold, string? message)
    {
        var step = new IAPEventStepData { ProductID = product, StepRewards = [new EventRewardParameter(EventRewardType.Coins, 5)] };
        // The index is passed as text and goes into the message as it is.
        Assert.Equal(message, step.Validate("2", [sold]));
    }

    [Fact]
    public void The_reward_summary_adds_each_kind_over_the_steps_in_order_of_first_appearance()
    {
        using var game = new EventsFixture();
        // Coins occur in both steps, 100 and 250, and are summed to 350. Rockets come first in the
        // summary because the first step names them before the coins.
        var sale = EventDefinitionReader.Create(KindDefinitions.Make(Sale, "s", new JArray(
            JObject.Parse("""{ "ProductID": "a", "_stepRewards": [ { "EventReward": 4, "RewardQuantity": 2 }, { "EventReward": 1, "RewardQuantity": 100 } ] }"""),
            JObject.Parse("""{ "ProductID": "b", "_stepRewards": [ { "EventReward": 1, "RewardQuantity": 250 } ] }"""))), OfferEventFamilies.Create().ToList(), remote: false)!;
        Assert.Equal("Rewards:\nRockets: 2\nCoins: 350", sale.TabulateEventRewards());
        Assert.Equal("This event has no steps!", new IAPSaleEventDataScriptableObject().TabulateEventRewards());
    }
}
