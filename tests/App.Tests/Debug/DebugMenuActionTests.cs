/*
 * Exercises debug menu actions that reach beyond the menu: the clock, level progress, events,
 * hiding the debug button, the crash test and gacha boxes. Each test starts a fresh game, presses
 * buttons by name and then reads the affected state directly, as the answer alone does not prove
 * the effect. Refusals are checked together with the state they must leave untouched. Because the
 * game runs on while the tests step, times are compared within a range and not for equality.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;
using Events2;
using Match3;
using Platform.CrashReporting;

namespace App.Tests.Debug;

public sealed class DebugMenuActionTests
{
    [Fact]
    public async Task The_clock_moves_to_a_typed_server_time_refuses_other_forms_and_goes_back_to_the_real_time()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var clock = TimeSync.Instance!;
        // Taken before the clock is moved, as the reference for the return to real time at the
        // end.
        var realServer = clock.ServerSyncedTime;

        // Only the server time is typed; the local clock is expected to follow it.
        var moved = DebugTools.Press(game, menu, "SetServerAndLocalTime", ("ServerTime", "10/03/2026 9:30 PM"));

        Assert.StartsWith("Success!", moved.Message, StringComparison.Ordinal);
        // The typed form is day first with a 12-hour clock: 10/03/2026 9:30 PM is 10 March, 21:30
        // UTC.
        var target = new DateTime(2026, 3, 10, 21, 30, 0, DateTimeKind.Utc);
        // The clock keeps running after the move, so it may be up to a minute past the target but
        // never before it. The device, synced server and event clocks must agree on this.
        Assert.InRange(game.Runtime.Clock.UtcNow - target, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.InRange(clock.ServerSyncedTime - target, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        Assert.InRange(EventClock.Now - target, TimeSpan.Zero, TimeSpan.FromMinutes(1));

        // A wrong server time, a wrong local time, and both at once, where the two messages are
        // joined by a line break in that order. An empty field is not an error by itself.
        foreach (var (server, local, answer) in new[] { ("2026-03-10 09:00", "", "Invalid server time"), ("", "nonsense", "Invalid local time"), ("x", "y", "Invalid server time\nInvalid local time") })
        {
            // The press below fills in only the server field, so the local one is set by hand
            // beforehand.
            DebugTools.Named<InputField>(menu.GameObject, "LocalTime").SetTextWithoutNotify(local);
            var refused = DebugTools.Press(game, menu, "SetServerAndLocalTime", ("ServerTime", server));
            Assert.Equal((false, answer), (refused.Succeeded, refused.Message));
            // A refused entry leaves the clock at the time set earlier; it does not fall back to
            // the real one.
            Assert.InRange(game.Runtime.Clock.UtcNow - target, TimeSpan.Zero, TimeSpan.FromMinutes(1));
        }

        Assert.True(DebugTools.Press(game, menu, "SetTimeToCurrent").Succeeded);
        Assert.Equal(TimeSpan.Zero, game.Runtime.Clock.Shift);
        Assert.InRange(clock.ServerSyncedTime - realServer, TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    [Fact]
    public async Task The_level_tools_set_the_road_within_its_levels_and_the_picker_starts_the_picked_level()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        game.Runtime.MakeCurrent();
        var progression = ProgressionHandler.Existing!;
        var last = DebugLevelsPage.LastLevel();
        // The road must be longer than the levels 5 and 3 used below, so that only 99999 is out of
        // range.
        Assert.True(last > 10, "the road has its levels");

        Assert.True(DebugTools.Press(game, menu, "SetMatch3Level", ("LevelField", "5")).Succeeded);
        // The field holds the level to play next, so level 5 means 4 completed.
        Assert.Equal(4, progression.GetLevelsCompleted(GameScenes.Match3Scene));
        Assert.True(DebugTools.Press(game, menu, "SetMatch3Level", ("LevelField", "99999")).Succeeded);
        // A number past the end is cut to the last level, and the field is rewritten to show the
        // level actually set.
        Assert.Equal((last - 1, last.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (progression.GetLevelsCompleted(GameScenes.Match3Scene), DebugTools.Named<InputField>(menu.GameObject, "LevelField").Text));

        // Full lives and a known streak give the checks after the start fixed values to compare
        // with.
        progression.SetInt(Common.StatDescriptions.NUM_LIVES, progression.GetMaxLives());
        progression.SetInt(Common.StatDescriptions.BONUS_WIN_STREAK, 2);
        var picked = DebugTools.Press(game, menu, "PickLevel3");

        Assert.True(picked.Succeeded, picked.Message);
        game.StepUntil(() => GameModeMatch3.Instance is { IsLoaded: true }, "the picked level opens");
        Assert.Equal(3, GameModeMatch3.Instance!.levelIndex);
        // Picking level 3 also moves the road back to it, with 2 levels completed.
        Assert.Equal(2, progression.GetLevelsCompleted(GameScenes.Match3Scene));
        // Starting the level takes one life, and the streak of 2 set above is found in the
        // temporary cache while the level runs.
        Assert.Equal((progression.GetMaxLives() - 1, 2), (progression.GetNumLives(), progression.GetTempCachedBonusWinStreak()));

        LevelPlay.QuitThroughTheSettings(game);
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the given-up level goes back to the menu");
        // Giving up must not take a second life: the count is still one below the maximum.
        Assert.Equal(progression.GetMaxLives() - 1, progression.GetNumLives());
    }

    [Fact]
    public async Task Event_actions_without_a_configuration_or_a_run_are_refused_and_change_no_record()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var events = EventsManager.Instance!.Events;
        // The saved text per event type, with an empty string where nothing is stored, to be
        // compared after the refused presses.
        var records = events.ToDictionary(static e => e.EventType, static e => ProgressionHandler.Existing!.GetString(e.LocalKey, ""));
        // Picks an event whose default configuration is missing or empty, which is what makes the
        // start fail.
        var type = events.First(static e => e.ReadConfigText(e.GetDefaultConfigKey()) is not { Length: > 0 }).EventType;

        var start = DebugTools.Press(game, menu, "StartEvent_" + type);
        var end = DebugTools.Press(game, menu, "EndEvent_" + type);
        var reset = DebugTools.Press(game, menu, "ResetEventProgress", ("EventResetPattern", "NoSuchEvent"));
        var tokens = DebugTools.Press(game, menu, "AddSeasonTokens", ("TokenAmount", "100"));

        Assert.Equal([false, false, false, false], new[] { start, end, reset, tokens }.Select(static o => o.Succeeded));
        Assert.Contains("has no \"EventConfig_" + type + "\"", start.Message, StringComparison.Ordinal);
        Assert.Equal(records, events.ToDictionary(static e => e.EventType, static e => ProgressionHandler.Existing!.GetString(e.LocalKey, "")));
        // An event without running data passes; one that has it must not have been marked complete
        // by the refused end.
        Assert.True(events.All(static e => e.RunningData is null || !e.RunningData.IsComplete));
    }

    [Fact]
    public async Task Hide_closes_the_menu_and_takes_the_debug_button_off_the_main_menu_until_the_next_start()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);

        var hidden = DebugTools.Press(game, menu, "HideDebugMenu");

        Assert.True(hidden.Succeeded, hidden.Message);
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the menu closes");
        game.Step(2);
        // ActiveInHierarchy also turns false when a parent is inactive, so this asks whether the
        // button can be seen and not only about its own switch.
        Assert.False(EntryButton(game).GameObject.ActiveInHierarchy, "the debug button still shows");

        // Hiding lasts for the session only: after a restart the button has to be back.
        await game.RestartAsync();
        MenuVisit.Settle(game, visit: 1);
        Assert.True(EntryButton(game).GameObject.ActiveInHierarchy, "the debug button is back after a restart");
    }

    /// <summary>
    /// Searches from the root of the main menu scene, because the button need not lie below the
    /// MainMenuScene object itself.
    /// </summary>
    private static Button EntryButton(HeadlessGame game) => DebugTools.Named<Button>(game.Find<MainMenuScene>()!.GameObject.Transform.Root.GameObject, MainMenuDebugEntry.ButtonName);

    [Fact]
    public async Task The_crash_test_wakes_up_then_reports_through_the_crash_reporter_and_a_gacha_box_opens_by_name_only()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);
        var reporter = (FileCrashReporter)game.Runtime.Singletons.Get<Platform.CrashReporting.ICrashReporter>()!;
        game.Tap(DebugTools.Named<Button>(menu.GameObject, "TabTools"));
        var crash = DebugTools.Named<Button>(menu.GameObject, "CrashTest");
        // The button sleeps at first after its tab is opened, so a press must wait until it
        // becomes interactable.
        Assert.False(crash.Interactable, "the crash test is awake at once");
        game.StepUntil(() => crash.Interactable, "the crash test wakes up");

        var reported = DebugTools.Press(game, menu, "CrashTest");

        Assert.True(reported.Succeeded, reported.Message);
        // Reads the report file itself, so the test covers the way through the crash reporter and
        // not just the menu's answer.
        Assert.Contains("[Test] Exception Reported", File.ReadAllText(reporter.ReportsPath), StringComparison.Ordinal);

        var unknown = DebugTools.Press(game, menu, "OpenGachaBox", ("GachaBoxName", "NoSuchBox"));
        Assert.Equal((false, "No gacha box \"NoSuchBox\": nothing changed"), (unknown.Succeeded, unknown.Message));
        var opened = DebugTools.Press(game, menu, "OpenGachaBox", ("GachaBoxName", "CoutureBox"));
        Assert.True(opened.Succeeded, opened.Message);
        // Something must follow the prefix: a bare one would mean the box opened without naming
        // any content.
        Assert.NotEqual("CoutureBox opened: ", opened.Message);
    }
}
