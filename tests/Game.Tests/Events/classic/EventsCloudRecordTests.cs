/*
 * Runs a game against a real local server to follow event records to the cloud and back.
 * StartOnline builds the game with its event manager and connects it, VisitMenu brings the event
 * to the running state, and ServerRecord reads the stored object with a separate client. To
 * imitate another device, the tests write a newer copy directly to the server, make the local
 * version and time look older, and load again. The default event is also followed past its end,
 * until its copies are gone.
 */
using Common;
using Game.Tests.Core.Backend.Support;
using Game.Tests.Events.Classic.Support;
using Nakama;
using Newtonsoft.Json;
using OstraNakama;
using State = Common.BaseEventOrganizer.EventState;

namespace Game.Tests.Events.Classic;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which keeps the tests that
/// use a real server apart.
/// </summary>
[Collection(RealServerCollection.Name)]
public sealed class EventsCloudRecordTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the random name gives each one a data folder
    /// of its own.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-events-cloud-" + Guid.NewGuid().ToString("N"));
    private LocalServer _server = null!;

    public async Task InitializeAsync() => _server = await LocalServer.StartAsync();

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>
    /// Without an argument the event "cloud" is used, with two steps, a start an hour ago and an
    /// end in a day. The caller has to dispose the returned game.
    /// </summary>
    private (GameInstance Game, EventManager Events) StartOnline(Func<DateTime, string>? definition = null)
    {
        var game = new GameInstance(_dataFolder, _server.Port, withCloudSave: true);
        var clock = new GameObject("Clock").AddComponent<TimeSync>();
        var remote = new GameObject("RemoteEvents").AddComponent<RemoteEventRemoteConfig>();
        var events = new GameObject("Events").AddComponent<EventManager>(manager =>
        {
            manager.Progression = game.Progression;
            manager.Clock = clock;
            manager.RemoteEvents = remote;
            // The asset name is left empty, and the only local event is the one added by hand
            // below, so the tests can count on a single organizer.
            manager.LocalEventsAsset = "";
            manager.Families.Add(TestEventDefinition.Family());
            manager.Families.Add(LeaderboardEventFamily.Create());
        });
        // The definition's times are built from the event clock and not from a fixed date, so the
        // event is current whenever the test runs.
        var now = EventClock.Now;
        var text = definition?.Invoke(now) ?? Definitions.Test("cloud", now.AddHours(-1), now.AddDays(1), [[(1, 10)], [(1, 20)]], requiredLevel: 0);
        events.LocalEvents.Add(EventDefinitionReader.Create(text, events.Families, remote: false)!);
        game.Host.Step();
        game.Run(() => game.Handler.Initialize());
        game.Host.Step();
        return (game, events);
    }

    /// <summary>
    /// Waits until exactly one organizer exists and is running; a second event would make this time
    /// out.
    /// </summary>
    private static void VisitMenu(GameInstance game, EventManager events)
    {
        events.SetUpRunningEvents();
        game.Host.Step();
        events.RunEventUpdates();
        game.RunUntil(() => events.RunningEventOrganizers.Count == 1 && events.RunningEventOrganizers[0].CurrentState == State.Running, 200, "the event runs");
    }

    /// <summary>
    /// Reads with its own client but the game's session, so the answer shows what the server holds
    /// and not what the game has cached. It is null when nothing is stored under the key.
    /// </summary>
    private async Task<IApiStorageObject?> ServerRecord(GameInstance game, string key = "cloud")
    {
        var client = new Client("http", "127.0.0.1", _server.Port, "defaultkey");
        var session = game.Handler.Connection.Session!;
        var found = await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = "events", Key = key, UserId = session.UserId }]);
        return found.Objects.SingleOrDefault();
    }

    private static string Race(DateTime now) => new Newtonsoft.Json.Linq.JObject
    {
        ["_eventID"] = "race_event",
        ["_eventDataType"] = nameof(LeaderboardEventDataScriptableObject),
        ["_requiredLevel"] = 0,
        ["_startTimeUTC"] = Definitions.Time(now.AddHours(-1)),
        ["_endTimeUTC"] = Definitions.Time(now.AddDays(1)),
        ["_repeatCooldown"] = "0.00:00:00",
        ["_leaderboardModeEventId"] = "race",
        ["_modeType"] = 0,
        ["_rewardPresentationType"] = 1,
    }.ToString();

    /// <summary>A leaderboard event's mode record is a storage object of its own beside the event's: it reaches the server, a newer
    /// server copy reaches the mode, and copies that differ only in their version text count as equal.</summary>
    [Fact]
    public async Task A_leaderboard_events_mode_record_reaches_the_server_beside_the_event_and_a_newer_server_copy_comes_back_to_the_mode()
    {
        var (game, events) = StartOnline(Race);
        using var running = game;
        VisitMenu(game, events);
        var mode = ((LeaderboardEventOrganizer)events.RunningEventOrganizers[0]).LeaderboardMode!;
        var modeKey = mode.GetDataKey()!;
        game.Run(() => mode.UpdateEventProgress(5, postToLeaderboard: false));
        // The event and its mode are two separate objects, listed in this order: first the event's
        // id, then the key that the mode supplies.
        Assert.Equal(["race_event", modeKey], events.GetStorageObjectInfos(includeData: false, checkDiff: false).Select(static i => i.Key));

        game.Run(() => events.SaveAllDataToRemote(false, false, false));
        IApiStorageObject? stored = null;
        game.Run(async () => stored = await ServerRecord(game, modeKey));
        Assert.Equal(5, JsonConvert.DeserializeObject<LeaderboardModeSaveData>(stored!.Value)!.Score);

        // The copy keeps the mode's current leaderboard id and differs in the score, 9 instead of
        // 5, so the source of the loaded score is plain.
        var newer = new LeaderboardModeSaveData { FormattedLeaderboardID = mode.Progress!.FormattedLeaderboardID, Score = 9, Activated = true };
        var client = new Client("http", "127.0.0.1", _server.Port, "defaultkey");
        // The server's clock moves on before the write, so the new copy gets a later update time
        // than the one the game saved.
        _server.Clock.Advance(TimeSpan.FromSeconds(1));
        IApiStorageObjectAcks? acks = null;
        game.Run(async () => acks = await client.WriteStorageObjectsAsync(game.Handler.Connection.Session!,
            [new WriteStorageObject { Collection = "events", Key = modeKey, Value = JsonConvert.SerializeObject(newer) }]));
        var serverTime = CloudUpdateTime.FromServerText(acks!.Acks.Single().UpdateTime, out _)!.Value;
        // The game must believe that it holds an older copy: its version text no longer matches,
        // and its stored time is set 30 seconds before the server's. The load then has a reason to
        // take the server's copy.
        game.Progression.SetString(modeKey + "_VERSION", "older");
        game.Progression.SetString(NakamaDataManager.UpdateTimeKey("events", modeKey), CloudUpdateTime.Format(serverTime.AddSeconds(-30)));
        game.Run(() => game.Cloud.LoadDataAsync(["EVENTS"]));

        Assert.Equal((9, true), (mode.GetTotalScore(), mode.Progress!.Activated));
        // Score, leaderboard id and activation agree and only the version text "0.9" differs,
        // which must not count as a difference.
        Assert.True(events.CompareData(modeKey, JsonConvert.SerializeObject(newer), JsonConvert.SerializeObject(new LeaderboardModeSaveData
        {
            FormattedLeaderboardID = newer.FormattedLeaderboardID, Score = 9, Activated = true, Version = "0.9",
        })));
        Assert.False(events.CompareData(modeKey, JsonConvert.SerializeObject(newer), JsonConvert.SerializeObject(new LeaderboardModeSaveData { Score = 10 })));
    }

    [Fact]
    public async Task The_EVENTS_record_reaches_the_server_on_a_grant_a_newer_server_copy_comes_back_and_the_ended_event_is_deleted_there()
    {
        var (game, events) = StartOnline();
        using var running = game;
        Assert.Contains("EVENTS", ((NakamaDataManager)game.Cloud).SubscriberKeys);
        VisitMenu(game, events);
        var organizer = (TestEventOrganizer)events.RunningEventOrganizers[0];

        organizer.CompleteStep(0);
        // Waits for the grant and for the save to finish. Reading the server while a save is still
        // under way could find the old record or none.
        game.RunUntil(() => organizer.Record.Steps[0].StepRewardGiven && !game.Cloud.IsSaving(), 400, "the step is granted and saved");
        IApiStorageObject? stored = null;
        game.Run(async () => stored = await ServerRecord(game));

        var onServer = JsonConvert.DeserializeObject<TestEventSaveData>(stored!.Value)!;
        // Compares the whole record by value, so a field lost on the way through JSON would show
        // up here.
        Assert.Equal(organizer.Record, onServer);
        Assert.True(onServer.Started && onServer.Steps[0].StepRewardGiven && !onServer.Steps[1].StepRewardGiven);
        // The game keeps the server's version text under the event's key plus "_VERSION"; the test
        // changes this entry below to make the local copy look outdated.
        Assert.Equal(stored.Version, game.Progression.GetString("cloud_VERSION", ""));

        // Only the second step is changed, so finding it done in the game later proves that the
        // server's copy was taken over.
        onServer.Steps[1].Done = true;
        var client = new Client("http", "127.0.0.1", _server.Port, "defaultkey");
        _server.Clock.Advance(TimeSpan.FromSeconds(1));
        IApiStorageObjectAcks? acks = null;
        game.Run(async () => acks = await client.WriteStorageObjectsAsync(game.Handler.Connection.Session!,
            [new WriteStorageObject { Collection = "events", Key = "cloud", Value = JsonConvert.SerializeObject(onServer) }]));
        var serverTime = CloudUpdateTime.FromServerText(acks!.Acks.Single().UpdateTime, out _)!.Value;
        game.Progression.SetString("cloud_VERSION", "older");
        game.Progression.SetString(NakamaDataManager.UpdateTimeKey("events", "cloud"), CloudUpdateTime.Format(serverTime.AddSeconds(-30)));

        game.Run(() => game.Cloud.LoadDataAsync(["EVENTS"]));

        // The load has to update the organizer that is already running. Replacing it would leave
        // other holders of the object with outdated data.
        Assert.Same(organizer, events.GetEventOrganizer("cloud"));
        Assert.True(organizer.Record.Steps[1].Done);
        Assert.True(organizer.IsStepCompleted(1));
        Assert.Equal(JsonConvert.SerializeObject(onServer), game.Progression.GetString("cloud", ""));

        ((Engine.Timing.SteppedRealTime)game.Runtime.Time.RealTimeSource).Advance(TimeSpan.FromDays(2).TotalSeconds);
        // The event had one day left and the clock has just moved two days, so it has ended. The
        // wait covers three things: no deletion pending, the organizer gone, and no save in
        // progress.
        game.RunUntil(() => events.DeletingEventOrganizers.Count == 0 && events.GetEventOrganizerFromAll("cloud") is null && !game.Cloud.IsSaving(), 400,
            "the ended event's server copy is deleted");
        game.Run(async () => stored = await ServerRecord(game));
        // The server copy and the local entry must both be gone, as either one left behind could
        // bring the ended event's record back.
        Assert.Null(stored);
        Assert.False(game.Progression.ContainsKey("cloud"));
    }
}
