/*
 * Runs the headless game with and without debug tools to check who gets the analytics debug panel,
 * and follows the panel's test events to the server's events table. Both tests open the panel by
 * tapping and find its buttons by object name through Named. The first sends the events at once;
 * the second holds them, quits, and expects the restarted game to deliver them.
 */
using App.Tests.Support;
using Engine.Input;
using Engine.UI;

namespace App.Tests.Analytics;

public sealed class AnalyticsDebugPanelEndToEndTests
{
    [Fact]
    public async Task A_player_has_no_debug_panel_and_a_developer_sends_the_test_events_to_the_server_from_it()
    {
        // The player's game has its own scope so that it is disposed before the developer's game
        // starts; the checks read static Instance properties, which two live games would share.
        await using (var player = await HeadlessGame.StartAsync())
        {
            player.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens");
            Assert.Null(player.Find<QuenzaDebugUI>());
            Assert.Null(QuenzaDebugManager.Instance);
        }

        await using var game = await HeadlessGame.StartAsync(configure: c => c.DebugTools = true);
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens");
        var panel = game.Find<QuenzaDebugUI>()!;
        game.Tap(Named(panel, "AnalyticsDebugButton"));
        game.StepUntil(() => panel.Panel!.GameObject.ActiveSelf, "the panel opens");

        game.Tap(Named(panel, "TestEvents"));
        game.StepUntil(() => panel._printField!.Text.StartsWith("CACHED FILE CONTENTS:", StringComparison.Ordinal), "the cached queue is printed");
        game.Tap(Named(panel, "SendNow"));
        game.StepUntil(() => IngestedEventRows.Read(game.DataFolder).Any(r => r.Event == "pushNotification" && r.Fields["name"] == "test psuh notification event"),
            "the test events reach the server");
        // Asserted without a wait, so the unlock row has to be in the table by the time the push
        // row is.
        Assert.Contains(IngestedEventRows.Read(game.DataFolder), r => r is { Event: "unlock" } && r.Fields["source"] == "test idle unlock item");
    }

    [Fact]
    public async Task A_typed_flush_interval_takes_effect_and_cache_and_quit_keeps_the_test_events_for_the_next_start_to_send()
    {
        await using var game = await HeadlessGame.StartAsync(configure: c => c.DebugTools = true);
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens");
        var panel = game.Find<QuenzaDebugUI>()!;
        game.Tap(Named(panel, "AnalyticsDebugButton"));
        game.StepUntil(() => panel.Panel!.GameObject.ActiveSelf, "the panel opens");
        var field = panel._delayTimeInputField!;
        Assert.Equal("1.0", field.Text);

        game.Tap(field);
        // Clears the initial "1.0" so that the typed characters make up the whole text.
        field.SetTextWithoutNotify("");
        game.Input.Type("2.5x");
        game.Input.PressKey(Key.Enter);
        game.PlayInput();
        game.Step();
        // The trailing x of "2.5x" must not be accepted, and the interval must reach the field,
        // the handler's setting and the running dispatcher alike.
        Assert.Equal(("2.5", 2.5f, 2.5f), (field.Text, QuenzaHandler.GetDelayTime(), QuenzaHandler.CurrentQuenzaHandlerInstance!.Dispatcher!.SendIntervalSeconds));

        // Sends are held first so that the events are still in the queue file when the game quits;
        // otherwise they could already be on the server and the restart would prove nothing.
        game.Tap(Named(panel, "HoldSends"));
        game.Tap(Named(panel, "CacheAndQuit"));
        Assert.True(game.Runtime.HasQuit, "cache and quit ends the game");
        var queue = File.ReadAllText(QuenzaHandler.CurrentQuenzaHandlerInstance.Dispatcher.SavePath!);
        Assert.Contains(TestPush, queue);
        Assert.DoesNotContain(IngestedEventRows.Read(game.DataFolder), IsTestPush);

        await game.RestartAsync();
        IngestedEventRows.Await(game, IsTestPush, "the cached test events go out after the restart");
    }

    /// <summary>
    /// Compared character for character with the event's name, so the spelling has to stay as the
    /// game sends it.
    /// </summary>
    private const string TestPush = "test psuh notification event";

    private static bool IsTestPush(IngestedEventRows.Row row) => row.Event == "pushNotification" && row.Fields["name"] == TestPush;

    /// <summary>
    /// Includes inactive buttons, so it also finds those of a closed panel. Single throws when no
    /// button or more than one has the name.
    /// </summary>
    private static Button Named(QuenzaDebugUI panel, string name) =>
        panel.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);
}
