/*
 * Covers what the event manager does with stored data: queued purchase results, the progress
 * record of the last level, and the comparison of two saved records. The tests set up a game with
 * one event, visit the menu so that its organizer runs, then feed the manager and step frames.
 * Results are read from the organizer, from the stored progression and from the log.
 */
using Common;
using Engine.Logging;
using Game.Tests.Events.Classic.Support;
using Newtonsoft.Json;

namespace Game.Tests.Events.Classic;

public sealed class EventSavesTests
{
    private static readonly DateTime Now = EventsFixture.Start;

    /// <summary>
    /// The event began a day ago, runs three more days and requires level 0, so it can run at the
    /// first menu visit.
    /// </summary>
    private static string Offer(string id) => Definitions.Test(id, Now.AddDays(-1), Now.AddDays(3), [[(1, 5)]], requiredLevel: 0);

    [Fact]
    public void Offer_goods_go_to_their_event_one_per_frame_and_goods_of_an_event_not_there_yet_wait_across_a_restart()
    {
        using var game = new EventsFixture(Offer("shop"));
        game.VisitMenu();
        // The four results mix a running event, an unknown one and a failed purchase, so the order
        // and the fate of each can be told apart by pack name.
        game.Events.SaveIAPResults("shop", true, "pack_1");
        game.Events.SaveIAPResults("arrives_later", true, "pack_9");
        game.Events.SaveIAPResults("shop", false, "pack_2");
        game.Events.SaveIAPResults("shop", true, "pack_3");

        // After one frame only the first result has arrived. Delivering the whole queue at once
        // would fail here.
        game.Step();
        Assert.Equal(["pack_1"], ((TestEventOrganizer)game.Organizer("shop")).OfferResults);
        game.Step(5);
        // The failed pack_2 does not reach OfferResults and leaves only a log line. The unknown
        // event's result does not block pack_3 behind it.
        Assert.Equal(["pack_1", "pack_3"], ((TestEventOrganizer)game.Organizer("shop")).OfferResults);
        game.LogCount(LogLevel.Info, "OnIAPFailed Running Event: shop", 1);
        Assert.Equal(["arrives_later"], game.Events.PendingIAPResults.Select(static r => r.IapID));

        // The waiting result has to survive in the save: only after the restart does the event
        // with that id exist and take pack_9.
        game.AddDefinitionAfterRestart(Offer("arrives_later"));
        game.VisitMenu();

        Assert.Equal(["pack_9"], ((TestEventOrganizer)game.Organizer("arrives_later")).OfferResults);
        Assert.Empty(game.Events.PendingIAPResults);
        // The stored list must be empty as well as the one in memory, otherwise a later restart
        // would deliver the pack again.
        Assert.Empty(game.Progression.GetClass<EventIAPResultsSaveData>(EventManager.EVENT_IAP_RESULTS)!.EventIAPResults);
    }

    [Fact]
    public void Offer_goods_wait_while_the_store_shows_its_confirm_sheet()
    {
        using var game = new EventsFixture(Offer("shop"));
        game.VisitMenu();
        var sheet = StoreConfirmSheet.Create(game.Host.Runtime);
        game.Host.Runtime.Singletons.Register(sheet);
        // An enabled sheet canvas is the sign that the store is still asking. It is set before the
        // result is saved, so no frame can deliver the pack first.
        sheet.SheetCanvas!.Enabled = true;
        game.Events.SaveIAPResults("shop", true, "pack_1");

        game.Step(5);
        Assert.Empty(((TestEventOrganizer)game.Organizer("shop")).OfferResults);
        // The refusal only closes the sheet as far as the queue is concerned; the pack arrives
        // within the next frame.
        sheet.Answer(false);
        game.Step();

        Assert.Equal(["pack_1"], ((TestEventOrganizer)game.Organizer("shop")).OfferResults);
    }

    [Fact]
    public void A_last_level_record_whose_start_does_not_read_is_dropped_with_an_error_and_counts_for_no_event()
    {
        using var game = new EventsFixture(Definitions.LevelGoal("wins", Now.AddDays(-1), Now.AddDays(3), [5]));
        game.VisitMenu();
        // Apart from its start time the record is well formed and carries a goal count of 3, so
        // progress staying at 0 is due to the unreadable "yesterday". The second menu visit is
        // what processes it.
        game.Progression.SetString(EventManager.LAST_GAME_EVENT_PROGRESS,
            """{"LevelStartTimeUTC":"yesterday","LastGameProgress":[{"EventGoalPair":{"EventGoal":"CompleteLevels","SubType":"Event1"},"GoalProgress":0,"LastGameGoalCount":3,"BaseModifierKeyString":"EASY","Is2XMultiplierActive":false}]}""");

        game.VisitMenu();

        Assert.Equal(0, ((LevelGoalEventOrganizer)game.Organizer("wins")).Record.EventGoalProgress[0].StepProgress);
        Assert.False(game.Progression.ContainsKey(EventManager.LAST_GAME_EVENT_PROGRESS));
        game.LogCount(LogLevel.Error, "has the start time \"yesterday\", which does not read; it is dropped", 1);
    }

    public static TheoryData<string, string?, string?, bool> Comparisons => new()
    {
        { "the same record", "same", "same", true },
        { "a step's progress differs", "same", "progressed", false },
        { "one text does not read", "same", "{\"Started\": tru", false },
        { "both empty", "", "", true },
        { "one empty", "same", null, false },
    };

    /// <summary>
    /// The table is built before a game exists, so it holds the names "same" and "progressed",
    /// which the test replaces with real record texts. Other values, including null, go to the
    /// comparison as they are.
    /// </summary>
    [Theory]
    [MemberData(nameof(Comparisons))]
    public void Records_compare_by_their_own_event_kind_and_unreadable_text_does_not_match(string why, string? first, string? second, bool equal)
    {
        using var game = new EventsFixture(Definitions.LevelGoal("wins", Now.AddDays(-1), Now.AddDays(3), [5, 5]));
        game.VisitMenu();
        var organizer = (LevelGoalEventOrganizer)game.Organizer("wins");
        // The record is turned into text before AddProgress, which keeps the earlier state apart
        // from the one with 2 points of progress.
        var same = JsonConvert.SerializeObject(organizer.Record);
        organizer.AddProgress(2);
        var progressed = JsonConvert.SerializeObject(organizer.Record);
        string? Text(string? name) => name switch { "same" => same, "progressed" => progressed, _ => name };

        Assert.True(equal == game.Events.CompareData("wins", Text(first), Text(second)), why);
    }
}
