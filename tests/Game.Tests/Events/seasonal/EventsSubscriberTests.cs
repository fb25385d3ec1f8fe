/*
 * Checks how event progress and additional progression keys are offered to cloud storage, taken
 * back from it and compared with it. The constructor registers a recording cloud service, adds the
 * subscriber with its manager and progression, and starts one of the two events. The tests then
 * call the subscriber directly and look at the listed objects or at the progression behind them.
 */
using Events2;
using Game.Tests.Events.Seasonal.Support;

namespace Game.Tests.Events.Seasonal;

public sealed class EventsSubscriberTests : IDisposable
{
    private static readonly DateTime Monday = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    private readonly SeasonalFixture _game = new(Monday, "Running", "Idle");
    private readonly EventsCloudIOManager _subscriber;

    public EventsSubscriberTests()
    {
        _game.Host.Runtime.MakeCurrent();
        // Registered before the subscriber component is added, so the service is already there
        // when the component comes to life.
        _game.Host.Runtime.Singletons.Register<Common.ICloudIOService>(new Game.Tests.Support.RecordingCloudIO());
        _subscriber = new GameObject("EventsCloud").AddComponent<EventsCloudIOManager>(records =>
        {
            records.Manager = _game.Events;
            records.Progression = _game.Progression;
        });
        // Only Running gets a window around the present, so it has a running record and Idle has
        // none; the save and load lists below differ because of that.
        _game.Event("Running").StartEvent(Monday.AddDays(-1), Monday.AddDays(1));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_subscriber_saves_every_extra_key_and_only_the_events_with_progress_loads_every_event_and_answers_single_objects_by_key()
    {
        _game.Progression.SetAsString("SEASON_TOKENS", """{ "count": 4 }""");
        _subscriber.AddRemoteSaveKey("tokens", "OLD_KEY");
        // Registering the same remote key again replaces the local key behind it: tokens is listed
        // once, with the version key of SEASON_TOKENS.
        _subscriber.AddRemoteSaveKey("tokens", "SEASON_TOKENS");

        // Asking with data gives the list to save, which leaves out Idle because it has no
        // progress.
        Assert.Equal(["tokens", "Running"], _subscriber.GetStorageObjectInfos(includeData: true).Select(static o => o.Key));
        var listed = _subscriber.GetStorageObjectInfos(includeData: false);

        // Asking without data gives the list to load, with additional keys first and then the
        // events. The additional key still carries its text here, while the event's Data is null.
        Assert.Equal(["tokens", "Running", "Idle"], listed.Select(static o => o.Key));
        // The version key comes from the local progression key, not from the remote key tokens.
        Assert.Equal(("SEASON_TOKENS_VERSION", "Running_VERSION"), (listed[0].VersionKey, listed[1].VersionKey));
        Assert.Contains("\"count\":4", listed[0].Data, StringComparison.Ordinal);
        Assert.Null(listed[1].Data);
        Assert.All(listed, static o => Assert.Equal(("EVENTS2", "events"), (o.SubscriberKey, o.Collection)));
        Assert.Contains("RunningEventData_Version", _subscriber.GetSingleStorageObjectInfo("Running")!.Data, StringComparison.Ordinal);
        Assert.Equal("{}", _game.Event("Idle").GetProgressDataForSave(true).Data);
        Assert.Null(_subscriber.GetSingleStorageObjectInfo("Unknown"));
    }

    [Fact]
    public void A_reload_without_a_server_object_clears_the_events_record_and_empties_an_extra_key_a_copy_that_is_not_JSON_is_refused()
    {
        _game.Progression.SetAsString("SEASON_TOKENS", """{ "count": 4 }""");
        _subscriber.AddRemoteSaveKey("tokens", "SEASON_TOKENS");

        _subscriber.UpdateLocalSaveData("tokens", "not json");
        // The refused text leaves the stored count at 4; only the valid JSON that follows replaces
        // it.
        Assert.Contains("\"count\":4", _game.Progression.GetAsString("SEASON_TOKENS", ""), StringComparison.Ordinal);
        _subscriber.UpdateLocalSaveData("tokens", """{ "count": 9 }""");
        Assert.Contains("\"count\":9", _game.Progression.GetAsString("SEASON_TOKENS", ""), StringComparison.Ordinal);

        _subscriber.ResolveReloadNoRemoteData("Running");
        _subscriber.ResolveReloadNoRemoteData("tokens");

        Assert.Null(_game.Event("Running").RunningData);
        // The null default would show an absent key as null, so the empty strings prove that both
        // keys remain, emptied.
        Assert.Equal(("", ""), (_game.Progression.GetString("RUNNING_EVENT_Running", null), _game.Progression.GetString("SEASON_TOKENS", null)));
    }

    public static TheoryData<string, string?, string?, bool> Comparisons => new()
    {
        { "the same record laid out otherwise", """{"WindowID":"a","ProgressData":"{\"Wins\":1}"}""", "{\n  \"WindowID\": \"a\",\n  \"ProgressData\": \"{\\n \\\"Wins\\\": 1\\n}\"\n}", true },
        { "records whose progress differs", """{"WindowID":"a","ProgressData":"{\"Wins\":1}"}""", """{"WindowID":"a","ProgressData":"{\"Wins\":2}"}""", false },
        { "records whose window differs", """{"WindowID":"a","ProgressData":""}""", """{"WindowID":"b","ProgressData":""}""", false },
        { "bare progress", """{"Wins":1}""", """{ "Wins": 1 }""", true },
        { "text that does not read", "{ broken", "{ broken", false },
        { "both empty", "", null, true },
        { "one empty", "{}", "", false },
    };

    /// <summary>
    /// ProgressData is JSON held as text inside JSON, so it has to be parsed as well for the first
    /// row to match despite its inner line breaks. Unreadable text is unequal even to itself,
    /// whereas empty and null count as equal.
    /// </summary>
    [Theory]
    [MemberData(nameof(Comparisons))]
    public void Saved_and_local_copies_compare_as_JSON_so_a_refused_save_is_never_taken_for_a_match(string name, string? first, string? second, bool same) =>
        Assert.True(same == _subscriber.CompareData("Running", first, second), name);
}
