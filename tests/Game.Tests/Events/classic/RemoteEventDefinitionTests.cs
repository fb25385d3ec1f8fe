/*
 * Checks how event definitions from the remote configuration reach the event manager: which keys
 * are taken, how a later configuration changes an event that is already loaded, and when an A/B
 * test is reported. The constructor loads a configuration table, builds a manager with one local
 * event and steps the host once. A test then visits the menu, has the fake service answer with a
 * new configuration, or does both, and reads the outcome from the organizers, the log sink or the
 * recorded analytics.
 */
using Common;
using Engine.Logging;
using Game.Tests.Core.Support;
using Game.Tests.Events.Classic.Support;
using Newtonsoft.Json.Linq;
using Platform.RemoteConfig;

namespace Game.Tests.Events.Classic;

public sealed class RemoteEventDefinitionTests : IDisposable
{
    /// <summary>
    /// The event windows are offsets from this moment, and the override test spells out a date
    /// derived from it: three days later is "04/01/2026 12:00 PM", day first.
    /// </summary>
    private static readonly DateTime Now = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly FakeRemoteConfigService _service = new();
    private readonly ConfigHost _config;
    private readonly EventManager _events;

    public RemoteEventDefinitionTests()
    {
        _config = new ConfigHost(Table(
            ("ClassicEvent_Wins", Definitions.LevelGoal("wins", Now.AddDays(-1), Now.AddDays(3), [2])),
            ("ClassicLeaderboardMode_Board", """{"EventID":"board","LeaderboardID":"board_lb"}"""),
            ("SeasonEventsConfig", """{"_eventID":"season","_eventDataType":"LevelGoalEventDataScriptableObject"}"""),
            ("ClassicEvent_Leaderboard", """{"_eventID":"ranked","_eventDataType":"LeaderboardEventDataScriptableObject"}"""),
            ("ClassicEvent_Blank", "{}")), _service);
        var progression = new GameObject("Progression").AddComponent<TestProgressionHandler>();
        var clock = new GameObject("Clock").AddComponent<TimeSync>();
        var remote = new GameObject("RemoteEvents").AddComponent<RemoteEventRemoteConfig>();
        // The callback hands the manager its progression, clock and remote source, so those
        // components have to exist before it.
        _events = new GameObject("Events").AddComponent<EventManager>(manager =>
        {
            manager.Progression = progression;
            manager.Clock = clock;
            manager.RemoteEvents = remote;
            manager.LocalEventsAsset = "";
            manager.Families.Add(LevelGoalEventFamily.Create());
        });
        // Added only after the manager is built, because the reader picks the event kind from the
        // families registered in the callback above.
        _events.LocalEvents.Add(EventDefinitionReader.Create(Definitions.LevelGoal("local", Now.AddDays(-1), Now.AddDays(3), [5]), _events.Families, remote: false)!);
        _config.Host.Step();
    }

    public void Dispose() => _config.Dispose();

    /// <summary>
    /// Builds CSV text: line feeds are removed so that a definition stays on one row, and quotes
    /// are doubled because the JSON sits in a quoted field.
    /// </summary>
    private static string Table(params (string Key, string Json)[] rows) =>
        "KEY,TYPE,NOTE,VALUE\n" + string.Concat(rows.Select(static r => r.Key + ",JSON,," + "\"" + r.Json.Replace("\n", "", StringComparison.Ordinal).Replace("\"", "\"\"", StringComparison.Ordinal) + "\"\n"));

    /// <summary>
    /// Sets the events up, steps once before the updates start, then gives them 30 steps to settle.
    /// </summary>
    private void VisitMenu()
    {
        _events.SetUpRunningEvents();
        _config.Host.Step();
        _events.RunEventUpdates();
        _config.Host.Step(30);
    }

    /// <summary>
    /// Sorted, so the expected lists do not depend on the order in which organizers were added.
    /// </summary>
    private string[] EventIds() => [.. _events.AllOrganizers().Select(static o => o.EventID).Order()];

    [Fact]
    public void Only_keys_with_the_classic_prefixes_are_taken_and_a_kind_the_game_does_not_run_is_refused_by_name()
    {
        VisitMenu();

        Assert.Equal(["local", "wins"], EventIds());
        Assert.Equal(["board_lb"], _events.EventLeaderboardDatas.Select(static d => d.LeaderboardID));
        // Three of the five rows have keys starting with ClassicEvent_; the refused kind and the
        // empty definition are among them, so this count is higher than that of the events that
        // run.
        Assert.Equal(3, RemoteEventRemoteConfig.Instance!.EventConfigs.Count);
        Assert.Equal(1, _config.Host.LogSink.Count(LogLevel.Error, "The event ranked has an invalid data type: LeaderboardEventDataScriptableObject"));
        Assert.Equal(1, _config.Host.LogSink.Count(LogLevel.Error, ""));
        Assert.True(_events.RunningEventOrganizers.Count == 2, "both definitions run");
    }

    [Fact]
    public void Each_new_configuration_overrides_by_event_id_and_reaches_the_running_events_without_a_restart()
    {
        VisitMenu();
        var local = _events.GetEventOrganizer("local")!;

        // The override for local names only its level and title, so its other fields must survive;
        // later is a complete definition because no event with that id exists yet.
        _service.Answer(ConfigOrigin.Remote, new JObject
        {
            ["ClassicEvent_Local"] = JObject.Parse("""{"_eventID":"local","_requiredLevel":7,"_eventTitleText":"Overridden"}"""),
            ["ClassicEvent_Later"] = JObject.Parse(Definitions.LevelGoal("later", Now.AddDays(-1), Now.AddDays(2), [1])),
        }.ToString());
        _config.Host.Step(40);

        Assert.Equal(["later", "local", "wins"], EventIds());
        // The override must change the existing organizer in place, since other code may hold a
        // reference to it.
        Assert.Same(local, _events.GetEventOrganizerFromAll("local"));
        Assert.Equal(("Overridden", 7), (local.BaseEventData.EventTitleText, local.BaseEventData.RequiredLevel));
        // Raising the required level from 0 to 7 takes the running event back to Pending.
        Assert.Equal(BaseEventOrganizer.EventState.Pending, local.CurrentState);
        Assert.Contains(_events.RunningEventOrganizers, static o => o.EventID == "later");

        // This end lies a day before the event's start on 31/12/2025, so the text is refused as a
        // whole: the level stays 7 rather than becoming 0.
        _service.Answer(ConfigOrigin.Remote, """{"ClassicEvent_Local": {"_eventID":"local","_requiredLevel":0,"_endTimeUTC":"30/12/2025 12:00 PM"}}""");
        _config.Host.Step(40);

        Assert.Equal(("Overridden", 7, "04/01/2026 12:00 PM"), (local.BaseEventData.EventTitleText, local.BaseEventData.RequiredLevel, local.BaseEventData.EndTimeUTC));
        Assert.Equal(1, _config.Host.LogSink.Count(LogLevel.Error, "The remote text of local is refused: its run is empty"));
    }

    [Fact]
    public void A_new_remote_event_in_an_ab_test_reports_its_test_once_per_configuration()
    {
        var hub = new GameObject("Analytics").AddComponent<AnalyticsManager>();
        var recorder = hub.GameObject.AddComponent<RecordingAnalytics>();
        hub.RegisterPlatform(recorder);
        var tested = JObject.Parse(Definitions.LevelGoal("tested", Now.AddDays(-1), Now.AddDays(2), [1]));
        tested["test_name"] = "runway_length";
        tested["test_group"] = "B";

        // Only tested carries a test name and group; plain is equally new and shows that an event
        // without them reports nothing.
        _service.Answer(ConfigOrigin.Remote, new JObject { ["ClassicEvent_Tested"] = tested, ["ClassicEvent_Plain"] = JObject.Parse(Definitions.LevelGoal("plain", Now.AddDays(-1), Now.AddDays(2), [1])) }.ToString());
        _config.Host.Step(40);
        VisitMenu();

        Assert.Contains("tested", EventIds());
        Assert.Equal([("runway_length", "B")], recorder.AbTests);
    }
}
