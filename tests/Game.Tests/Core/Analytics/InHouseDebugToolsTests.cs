/*
 * Exercises the debug manager, its panel and the debug log against a client whose stub service
 * records each request body. Client places the manager in the scene before it initializes the
 * handler, so the developer option has taken effect when a test starts. The tests then queue
 * events through the hub, call a debug operation and compare the pending queue with what reached
 * the stub.
 */
using Common;
using Game.Tests.Core.Analytics.Support;

namespace Game.Tests.Core.Analytics;

public sealed class InHouseDebugToolsTests : StubServiceTest
{

    [Fact]
    public void Without_the_developer_option_the_debug_manager_removes_itself_and_the_operations_do_nothing()
    {
        // With the option off there is no manager instance behind the panel. The serialize call
        // must not add to the queue and the hold must not stop sending, so the one event stays
        // single and still goes out on Drain.
        using var game = Client(enabled: false);
        game.Hub.SendMenuButtonClicked("mainGame", "shop", "");

        Assert.Null(QuenzaDebugManager.Instance);
        var panel = QuenzaDebugUI.Build(game.Runtime);
        panel.DebugSerializeProcessOnly();
        panel.ToggleDisableAllEvents(true);

        Assert.Single(game.Dispatcher.GetPendingEvents());
        game.Drain();
        Assert.Single(Stub.Bodies);
    }

    [Fact]
    public void The_queue_round_trips_through_its_records_and_the_file_prints_what_it_holds()
    {
        using var game = Client(enabled: true);
        var manager = QuenzaDebugManager.Instance!;
        game.Hub.SendMenuButtonClicked("mainGame", "shop", "");
        game.Hub.SendPromoEventSeen("promo", "evt", "");

        Assert.Equal("Event save file does not exist", manager.DebugPrintCacheFileContents());
        // Two sends become four pending events, because the records read back from the text join
        // the originals in the queue instead of replacing them.
        var serialized = manager.DebugSerializeProcessOnly()!;
        Assert.Equal(4, game.Dispatcher.GetPendingEvents().Count);
        Assert.StartsWith("SERIALIZED PENDING:\n[\nType: Dravik.Quenza.ActionEvent, Data: {", serialized);
        Assert.EndsWith(",\n\n]", serialized);

        // This pass goes through the file and leaves the count at four, unlike the text-only pass
        // above, which doubled it.
        var cached = manager.DebugCacheProcess()!;
        Assert.StartsWith("CACHED FILE CONTENTS:\n[\n", cached);
        // Splitting on the type name gives one piece more than there are records, hence the
        // subtraction.
        Assert.Equal(4, cached.Split("Type: Dravik.Quenza.ActionEvent").Length - 1);
        Assert.Equal(4, game.Dispatcher.GetPendingEvents().Count);
        manager.DebugClearPendingEvents();
        Assert.Empty(game.Dispatcher.GetPendingEvents());
    }

    [Fact]
    public void Holding_all_sends_stops_the_timer_and_the_loop_but_not_a_send_asked_for_by_hand()
    {
        using var game = Client(enabled: true);
        var manager = QuenzaDebugManager.Instance!;
        manager.ToggleDisableAllEvents(true);
        game.Hub.SendMenuButtonClicked("mainGame", "shop", "");

        // Both checks are needed: no request went out, and the event was held in the queue rather
        // than dropped.
        game.Host.Step(40);
        Assert.Empty(Stub.Bodies);
        Assert.Single(game.Dispatcher.GetPendingEvents());

        manager.DebugSendPendingEvents();
        game.Drain();
        Assert.Single(Stub.Bodies);
    }

    /// <summary>
    /// Columns are the old interval, the seconds gathered, the new interval and the seconds left.
    /// Going from 1 to 5 with 0.25 gathered leaves 5 - 0.25 = 4.75; a negative interval counts as
    /// 0, so the flush is due at once.
    /// </summary>
    public static TheoryData<float, float, float, double> DelayChanges => new()
    {
        { 1f, 0.25f, 5f, 4.75 },
        { 1f, 0.5f, -3f, 0 },
        { 2f, 0f, 0.5f, 0.5 },
    };

    [Theory]
    [MemberData(nameof(DelayChanges))]
    public void A_new_flush_interval_counts_the_time_already_gathered(float before, float gathered, float value, double dueInSeconds)
    {
        using var game = Client(enabled: true);
        game.Handler.DelayTimer = before;
        game.Handler.CurrentDelayTime = gathered;

        var panel = QuenzaDebugUI.Build(game.Runtime);
        panel.SetDelayTime(value);

        // The two limits differ: the handler accepts any delay down to 0, while the dispatcher's
        // own send interval does not go below MIN_SEND_EVENTS_INTERVAL_SECONDS.
        Assert.Equal(Math.Max(value, 0), QuenzaHandler.GetDelayTime());
        Assert.Equal(dueInSeconds, QuenzaHandler.GetNextPendingTime().TotalSeconds, 3);
        Assert.Equal(Math.Max(value, QuenzaDispatcher.MIN_SEND_EVENTS_INTERVAL_SECONDS), game.Dispatcher.SendIntervalSeconds);
    }

    [Fact]
    public void The_test_events_reach_the_in_house_service_in_their_order()
    {
        using var game = Client(enabled: true);

        QuenzaHandler.DebugTestEvents();

        // Read from the queue before any further frame, so this is the order in which the events
        // were created.
        Assert.Equal(["sessionBegin", "pushNotification", "sessionEnd", "tutorial", "currency", "currency", "action", "action", "contentSummary", "action",
            "action", "action", "action", "levelAttempts", "unlock"], game.Dispatcher.GetPendingEvents().Select(e => e.GetEventData()["event"]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stored_debug_lines_go_to_the_in_game_debug_log_on_the_handlers_next_frame_and_wait_while_there_is_none(bool hasDebugLog)
    {
        using var game = Client(enabled: true);
        var posted = new PostedLines();
        if (hasDebugLog)
            game.Runtime.Singletons.Register<IInGameDebugLog>(posted);
        var logger = game.Hub.GameObject.AddComponent<StoringDebugLogger>();
        game.Host.Step();
        logger.AddStoredMessage("first");
        logger.AddStoredMessage("second");

        game.Host.Step();

        // The two checks mirror each other: a line is either posted or still stored, so none is
        // lost without a log and none stays behind to be posted twice.
        Assert.Equal(hasDebugLog ? ["first", "second"] : [], posted.Lines);
        Assert.Equal(hasDebugLog ? [] : ["first", "second"], logger.GetStoredMessages());
    }

    private sealed class StoringDebugLogger : QuenzaDebugLogger
    {
        /// <summary>
        /// Creates the list on the first message, so the logger starts with no list at all.
        /// </summary>
        public override void AddStoredMessage(string message) => (_storedMessages ??= []).Add(message);
    }

    private sealed class PostedLines : IInGameDebugLog
    {
        public List<string> Lines { get; } = [];

        public void PostMessage(string message) => Lines.Add(message);
    }

    /// <summary>
    /// The manager gets a frame of its own before Initialize, which settles whether it stays or
    /// removes itself. Events sent by a test come after both.
    /// </summary>
    private InHouseClient Client(bool enabled)
    {
        var game = new InHouseClient(DataFolder, Stub.Address, "k", initialize: false);
        new GameObject(game.Runtime, "QuenzaDebugManager").AddComponent<QuenzaDebugManager>(m => m.EnableDebugManager = enabled);
        game.Host.Step();
        game.Initialize();
        return game;
    }
}
