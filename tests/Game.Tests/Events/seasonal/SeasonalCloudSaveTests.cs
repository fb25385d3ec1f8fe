/*
 * Runs the seasonal events against a local server to check how an event's record travels between
 * device and cloud. StartOnline builds a game with one event named Wins and connects it; the tests
 * then run the start-up, hand over won levels or put a copy on the server, and compare the running
 * event, the device's stored values and the server's record. Saves and start-up runs finish in
 * later frames, so a test has to wait for them before it reads a result. The event is addressed as
 * EVENTS2 when the game loads its cloud data, but its record lies in collection "events" under key
 * "Wins".
 */
using Common;
using Engine.Logging;
using Events2;
using Game.Tests.Core.Backend.Support;
using Game.Tests.Events.Seasonal.Support;
using Game.Tests.Support;
using Nakama;
using Newtonsoft.Json.Linq;
using OstraNakama;

namespace Game.Tests.Events.Seasonal;

[Collection(RealServerCollection.Name)]
public sealed class SeasonalCloudSaveTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own folder. Two games started
    /// within one test share it, which lets the second find what the first left on the device.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "cc-events2-cloud-" + Guid.NewGuid().ToString("N"));
    private LocalServer _server = null!;

    public async Task InitializeAsync() => _server = await LocalServer.StartAsync();

    public async Task DisposeAsync()
    {
        // The server stops before the folder goes, and the folder is checked first because
        // deleting a missing one throws.
        await _server.DisposeAsync();
        if (Directory.Exists(_dataFolder))
            Directory.Delete(_dataFolder, recursive: true);
    }

    /// <summary>The game online with the seasonal framework; the event's window is known (a manual one around now) and the server
    /// answers no configuration, so the event keeps it.</summary>
    private (GameInstance Game, WinsEvent Event) StartOnline(FaultyAdapter? adapter = null)
    {
        var game = new GameInstance(_dataFolder, _server.Port, withCloudSave: true, adapter: adapter);
        new GameObject("Clock").AddComponent<TimeSync>();
        var events = new GameObject("EventsManager").AddComponent<EventsManager>();
        var schedules = new GameObject("Schedules").AddComponent<EventScheduleManager>(s => s.Manager = events);
        var season = events.AddEvent<WinsEvent>("Wins");
        new GameObject("EventsCloud").AddComponent<EventsCloudIOManager>(records =>
        {
            records.Manager = events;
            records.Progression = game.Progression;
        });
        new GameObject("EventInitialization").AddComponent<EventInitialization>(s =>
        {
            s.Events = events;
            s.Schedules = schedules;
        });
        // The window opened an hour ago and closes in a day, so a start-up run finds it open and
        // starts the event under the window ID "spring".
        var now = EventClock.Now;
        season.Schedule = new EventScheduleData
        {
            Schedule = EventScheduleType.MANUAL,
            ManualSchedules = new ManualSchedules { Windows = [new ManualSchedule { WindowID = "spring", Window = Window(now.AddHours(-1), now.AddDays(1)) }] },
        };
        game.Host.Step();
        game.Run(() => game.Handler.Initialize());
        game.Host.Step();
        return (game, season);
    }

    private static RunningEventWindow Window(DateTime start, DateTime end) =>
        new() { Start = SerializableDateTime.CreateFromDateTime(start), End = SerializableDateTime.CreateFromDateTime(end) };

    private static void RunStartup(GameInstance game)
    {
        // Initialize answers whether the run was accepted, not whether it is done, so a refusal
        // fails here and the wait below covers the run itself.
        Assert.True(Initialize(game));
        game.RunUntil(() => !EventInitialization.Instance!.IsInitializing, 400, "the start-up run ends");
    }

    /// <summary>Hands won levels to the events on the frame loop's context, as a level's end does, so the save they start comes back
    /// to the frame loop whether it runs at once or waits behind the start-up run's save.</summary>
    private static void WinLevels(GameInstance game, int count) =>
        game.Runtime.RunAsFrameWork(() =>
        {
            for (var i = 0; i < count; i++)
                EventsManager.Instance!.OnLevelResult(DecidedLevel.Won());
        });

    /// <summary>Starts a run on the frame loop's context, as the main menu does.</summary>
    private static bool Initialize(GameInstance game)
    {
        var started = false;
        game.Begin(() =>
        {
            // The answer is captured inside the delegate and returned as soon as Begin returns,
            // while the accepted run may still be going on in later frames.
            started = EventInitialization.Instance!.Initialize();
            return Task.CompletedTask;
        });
        return started;
    }

    /// <summary>The server's answers are held while both calls run, so the first run's cloud load cannot have finished before the
    /// second call, however fast the machine answers.</summary>
    private static (bool First, bool Second) InitializeTwiceWhileTheLoadIsHeld(GameInstance game, FaultyAdapter adapter)
    {
        var (first, second) = (false, false);
        // The hold must be in place before the first call and may be lifted only after the second.
        // Otherwise the first run could finish its load early, and the second call would be an
        // ordinary new run.
        adapter.Current = FaultyAdapter.Fault.Held;
        game.Begin(() =>
        {
            first = EventInitialization.Instance!.Initialize();
            second = EventInitialization.Instance.Initialize();
            return Task.CompletedTask;
        });
        adapter.Release();
        return (first, second);
    }

    private async Task<IApiStorageObject?> ServerRecord(GameInstance game)
    {
        // A client of its own reads the stored object directly, so the check does not go through
        // the game's cloud code. It borrows the game's session because the record belongs to that
        // user. The result is null when the server has no such record.
        var client = new Client("http", "127.0.0.1", _server.Port, "defaultkey");
        var session = game.Handler.Connection.Session!;
        var found = await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = "events", Key = "Wins", UserId = session.UserId }]);
        return found.Objects.SingleOrDefault();
    }

    /// <summary>Another device's copy arrives on the server, newer than this device's; the next load takes it through the subscriber.</summary>
    private void ServerCopyArrives(GameInstance game, string value)
    {
        var client = new Client("http", "127.0.0.1", _server.Port, "defaultkey");
        // The server's clock moves on before the write, so this copy gets a later update time than
        // a record saved just before.
        _server.Clock.Advance(TimeSpan.FromSeconds(1));
        IApiStorageObjectAcks? acks = null;
        game.Run(async () => acks = await client.WriteStorageObjectsAsync(game.Handler.Connection.Session!,
            [new WriteStorageObject { Collection = "events", Key = "Wins", Value = value }]));
        // The acknowledgement carries the update time the server gave this write, and the device's
        // own time is set relative to it, not to the local clock.
        var serverTime = CloudUpdateTime.FromServerText(acks!.Acks.Single().UpdateTime, out _)!.Value;
        // Two values make the device look behind: a version text that cannot match the server's,
        // and an update time 30 seconds before the server's. The load that follows compares
        // against these, so they must be written first.
        game.Progression.SetString("Wins_VERSION", "older");
        game.Progression.SetString(NakamaDataManager.UpdateTimeKey("events", "Wins"), CloudUpdateTime.Format(serverTime.AddSeconds(-30)));
        game.Run(() => game.Cloud.LoadDataAsync(["EVENTS2"]));
    }

    [Fact]
    public void EVENTS2_carries_the_whole_record_to_the_server_and_takes_back_a_whole_record_or_bare_progress_but_never_a_bad_copy()
    {
        var (game, season) = StartOnline();
        using var running = game;
        RunStartup(game);
        Assert.Contains("EVENTS2", ((NakamaDataManager)game.Cloud).SubscriberKeys);
        // The server answers no configuration, so it is given by hand. It has to be there before
        // the win, because an event without one is not active and does not count won levels.
        season.LoadConfigJson("""{ "Goal": 3 }""");
        WinLevels(game, 1);
        // The win starts a save that ends in a later frame; reading the server's record before
        // that could find the state without the win.
        game.RunUntil(() => !game.Cloud.IsSaving(), 400, "the EVENTS2 save ends");

        var stored = game.Run(() => ServerRecord(game))!;
        var record = JObject.Parse(stored.Value);
        Assert.Equal(("spring", "1.0.0"), ((string)record["WindowID"]!, (string)record["RunningEventData_Version"]!));
        // The progress is JSON text inside the JSON record, so it takes a second parse to reach
        // the win count.
        Assert.Equal(1, (int)JObject.Parse((string)record["ProgressData"]!)["Wins"]!);
        // After a save the device keeps the version the server gave the record.
        Assert.Equal(stored.Version, game.Progression.GetString("Wins_VERSION", ""));

        // The whole record now differs in both window ID and progress, so the checks below can
        // tell that both parts were taken, and that the new window ID was also stored on the
        // device.
        record["WindowID"] = "spring-moved";
        record["ProgressData"] = """{ "Wins": 5, "Losses": 2 }""";
        ServerCopyArrives(game, record.ToString());
        Assert.Equal(("spring-moved", 5, 2), (season.RunningData!.WindowID, season.Data!.Wins, season.Data.Losses));
        Assert.Contains("spring-moved", game.Progression.GetString("RUNNING_EVENT_Wins", ""), StringComparison.Ordinal);

        // This copy has progress only and no window, so the wins change to 7 while the run keeps
        // the window it already had.
        ServerCopyArrives(game, """{ "Wins": 7, "Losses": 2 }""");
        Assert.Equal(("spring-moved", 7), (season.RunningData!.WindowID, season.Data!.Wins));

        // The bad copies are clones of the good record with one value spoilt in each, so a refusal
        // can only come from that value.
        var bad = (JObject)record.DeepClone();
        bad["ProgressData"] = """{ "Wins": -1 }""";
        var zeroMonth = (JObject)record.DeepClone();
        zeroMonth["Window"]!["End"]!["Month"] = 0;
        foreach (var copy in new[] { """{ "Wins": -3 }""", """{ "Wins": "many" }""", bad.ToString(), zeroMonth.ToString() })
            ServerCopyArrives(game, copy);
        Assert.Equal(("spring-moved", 7), (season.RunningData!.WindowID, season.Data!.Wins));
        // The four copies fail at three places: the two bare ones as a cloud copy, the record with
        // -1 wins as a cloud record, and the one with month 0 while the record itself is read. The
        // counts of 2, 1 and 1 show that each was reported once.
        Assert.Equal(2, game.Host.LogSink.Count(LogLevel.Error, "Error parsing progress data of the cloud copy of Wins; the record on this device stays"));
        Assert.Equal(1, game.Host.LogSink.Count(LogLevel.Error, "Error parsing progress data of the cloud record of Wins; the record on this device stays"));
        Assert.Equal(1, game.Host.LogSink.Count(LogLevel.Error, "Error parsing remote data into a RunningEventData for Wins; the record on this device stays"));
    }

    [Fact]
    public void The_first_start_up_loads_EVENTS2_once_a_second_start_up_meanwhile_is_refused_and_a_reload_loads_it_again()
    {
        var adapter = new FaultyAdapter();
        var (game, season) = StartOnline(adapter);
        using var running = game;
        // The run is started by hand, so this device already holds a spring record before its
        // first start-up.
        season.StartEvent(EventClock.Now.AddHours(-1), EventClock.Now.AddDays(1), "", "spring");
        season.LoadConfigJson("{}");
        game.RunUntil(() => game.Cloud.CompareSetupStatus(NakamaDataManager.SetupStatus.HAS_INTERNET | NakamaDataManager.SetupStatus.HAS_PROGRESSION_HANDLER | NakamaDataManager.SetupStatus.HAS_NAKAMA_CONNECTION),
            400, "the cloud save is online, so the first run waits for its load");

        var (first, second) = InitializeTwiceWhileTheLoadIsHeld(game, adapter);
        Assert.True(first);
        Assert.False(second, "a second run while the first waits for the cloud load");
        game.RunUntil(() => EventInitialization.Instance!.IsInitialized, 400, "the first run ends");
        Assert.Equal(1, game.Host.LogSink.Count(LogLevel.Warning, "The seasonal start-up is already running; this call is refused"));
        // NeedsSync is false once the first run has loaded the cloud data. The start-up that
        // follows is accepted, since only a run still in progress causes a refusal.
        Assert.False(EventInitialization.Instance!.NeedsSync);
        RunStartup(game);
        Assert.Equal("spring", season.RunningData!.WindowID);

        EventInitialization.Instance.ResetForReload();
        // The reset asks for the cloud load again and takes back the initialized state, so the
        // next start-up goes through the load once more.
        Assert.True(EventInitialization.Instance.NeedsSync && !EventInitialization.Instance.IsInitialized);
        game.Run(async () =>
        {
            var client = new Client("http", "127.0.0.1", _server.Port, "defaultkey");
            // With its record deleted, the server has nothing to offer the reload. The spring run
            // must therefore survive from the device's own record.
            await client.DeleteStorageObjectsAsync(game.Handler.Connection.Session!, [new StorageObjectId { Collection = "events", Key = "Wins" }]);
        });
        RunStartup(game);
        Assert.Equal("spring", season.RunningData!.WindowID);
        Assert.False(EventInitialization.Instance.NeedsSync);
    }

    [Fact]
    public void A_device_without_a_record_takes_the_servers_whole_record_at_its_first_start_up_but_not_bare_progress()
    {
        var (game, season) = StartOnline();
        // The first game is disposed at the end of this block, before the second one opens the
        // same folder.
        using (game)
        {
            RunStartup(game);
            season.LoadConfigJson("""{ "Goal": 3 }""");
            WinLevels(game, 2);
            game.RunUntil(() => !game.Cloud.IsSaving(), 400, "the EVENTS2 save ends");
            // A reinstall on the same account: the device keeps nothing of the season.
            game.Progression.SetString("RUNNING_EVENT_Wins", "");
            // The version is emptied along with the record, so the device does not claim to hold
            // the server's copy. The immediate save puts both changes in the store before the game
            // closes.
            game.Progression.SetString("Wins_VERSION", "");
            game.Progression.SaveImmediately();
        }

        var (again, fresh) = StartOnline();
        using var running = again;
        Assert.Null(fresh.RunningData);
        // The call answers false when it takes nothing. Its 9 wins differ from the 2 on the
        // server, so the check after the start-up also shows that they left no trace.
        Assert.False(fresh.UpdateRunningDataFromRemote("""{ "Wins": 9, "Losses": 0 }"""), "bare progress names no window to run in");
        RunStartup(again);
        Assert.Equal(("spring", 2), (fresh.RunningData!.WindowID, fresh.Data!.Wins));
        // Loading the run again still gives 2 wins, which shows that the server's record was also
        // stored on the device and not only held in memory.
        fresh.LoadRunningData();
        Assert.Equal(2, fresh.Data!.Wins);
        again.RunUntil(() => !again.Cloud.IsSaving(), 400, "the start-up's EVENTS2 save ends");
        // The start-up ends with a save of its own. The server still has 2 wins after it, so the
        // new device did not overwrite the record with an empty run.
        Assert.Equal(2, (int)JObject.Parse((string)JObject.Parse(again.Run(() => ServerRecord(again))!.Value)["ProgressData"]!)["Wins"]!);
        Assert.Equal(1, again.Host.LogSink.Count(LogLevel.Info, "No record of Wins on this device: the server's record is taken"));
    }
}
