/*
 * Runs a seasonal event that the test itself registers, from a server-side schedule through play
 * to a restart. The configuration file is written before the game starts, and WithTheEvent adds
 * the event while the game is composed. One won and one abandoned level then change its record,
 * which is checked in memory, in the server's storage and again after the restart.
 */
using App.Tests.Support;
using Events2;
using Game.Tests.Events.Seasonal.Support;
using Match3;

namespace App.Tests.EndToEnd;

public sealed class SeasonalEventRunTests() : DataFolderTest("cc-seasonal-event")
{
    /// <summary>
    /// This name ties the pieces together: the schedule's key, the registration, the lookup, the
    /// server record's key and the saved running-event key all use it.
    /// </summary>
    private const string EventType = "SpringWins";

    /// <summary>A maintainer schedules a manual window of the event on the server's configuration, with its own configuration key.</summary>
    private void ScheduleOnTheServer(DateTime now)
    {
        Directory.CreateDirectory(Path.Combine(data, "gameserver"));
        File.WriteAllText(Path.Combine(data, "gameserver", "remote-config.json"), $$"""
        {
          "EventSchedule_{{EventType}}": { "Schedule": "MANUAL", "ManualSchedules": { "Windows": [
            { "WindowID": "spring", "ConfigKey": "SpringWins_Spring", "Window": { "Start": {{Date(now.AddDays(-1))}}, "End": {{Date(now.AddDays(6))}} } } ] } },
          "SpringWins_Spring": { "Goal": 3 }
        }
        """);
    }

    private static string Date(DateTime d) =>
        $$"""{ "Year": {{d.Year}}, "Month": {{d.Month}}, "Day": {{d.Day}}, "Hour": {{d.Hour}}, "Minute": {{d.Minute}}, "Second": {{d.Second}} }""";

    /// <summary>
    /// The callback takes EventsManager from the runtime's singletons, so that manager must exist
    /// by the time this entry runs.
    /// </summary>
    private static void WithTheEvent(App.Composition.GameComposition composition) =>
        composition.Managers.Add("SpringWinsEvent", static runtime => runtime.Singletons.Get<EventsManager>()!.AddEvent<WinsEvent>(EventType));

    private static WinsEvent StartedEvent(HeadlessGame game)
    {
        // The event is looked up only after initialization has finished, as its running window and
        // configuration are read straight afterwards.
        game.StepUntil(() => EventInitialization.Instance is { IsInitialized: true }, "the seasonal start-up runs with the main menu");
        return EventsManager.Instance!.GetEvent<WinsEvent>(EventType)!;
    }

    [Fact]
    public async Task A_window_scheduled_on_the_server_starts_won_and_lost_levels_count_the_record_reaches_the_server_and_survives_a_restart()
    {
        ScheduleOnTheServer(DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data, configure: WithTheEvent);
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var season = StartedEvent(game);

        Assert.True(season.IsActive(), game.Log);
        // The goal of 3 is found only under the window's own ConfigKey, so it shows that the key
        // was followed.
        Assert.Equal(("spring", "SpringWins_Spring", 3), (season.RunningData!.WindowID, season.RunningData.ConfigKey, season.Config!.Goal));

        game.Tap(menu.PlayButton!);
        game.StepUntil(() => Board.Instance is not null, "the level opens");
        LevelPlay.PlayToTheEnd(game);
        LevelPlay.LeaveThroughTheWinDialog(game);
        menu = MenuVisit.Settle(game, visit: 2);
        Assert.Equal(1, season.Data!.Wins);

        MenuVisit.EnterLevel(game, menu);
        LevelPlay.QuitThroughTheSettings(game);
        MenuVisit.Settle(game, visit: 3);
        // Quitting a level counts as a loss and leaves the earlier win untouched.
        Assert.Equal((1, 1), (season.Data!.Wins, season.Data.Losses));
        // The searched text is \"Wins\": 1 with its backslashes, because the record is stored as
        // JSON inside a JSON string.
        game.StepUntil(() => game.ServerStorage().Any(static r => (r.Collection, r.Key) == ("events", EventType) && r.Value.Contains("\\\"Wins\\\": 1")),
            "the event's record reaches the server");
        Assert.True(!game.Log.Contains("\nERROR"), string.Join("\n", game.Log.Split('\n').Where(static l => l.StartsWith("ERROR"))));

        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        var again = StartedEvent(game);
        Assert.Equal(("spring", 1), (again.RunningData!.WindowID, again.Data!.Wins));
        // Reading the saved progression directly shows that the window was stored there, beyond
        // what the event object reports.
        Assert.Contains("\"WindowID\": \"spring\"", ProgressionHandler.Existing!.GetString("RUNNING_EVENT_" + EventType, ""), StringComparison.Ordinal);
        Assert.True(again.IsActive());
    }
}
