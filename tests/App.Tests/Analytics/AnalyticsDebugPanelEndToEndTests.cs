using App.Tests.Support;
using Common;
using Dravik.Quenza;
using Engine.UI;

namespace App.Tests.Analytics;

public sealed class AnalyticsDebugPanelEndToEndTests
{
    [Fact]
    public async Task A_player_has_no_debug_panel_and_a_developer_sends_the_test_events_to_the_server_from_it()
    {
        await using (var player = await HeadlessGame.StartAsync())
        {
            player.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens");
            Assert.Null(player.Find<QuenzaDebugUI>());
            Assert.Null(QuenzaDebugManager.Instance);
        }

        await using var game = await HeadlessGame.StartAsync(configure: c => c.AnalyticsDebugTools = true);
        game.StepUntil(() => LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }, "the main menu opens");
        var panel = game.Find<QuenzaDebugUI>()!;
        game.Tap(Named(panel, "AnalyticsDebugButton"));
        game.StepUntil(() => panel.Panel!.GameObject.ActiveSelf, "the panel opens");

        game.Tap(Named(panel, "TestEvents"));
        game.StepUntil(() => panel._printField!.Text.StartsWith("CACHED FILE CONTENTS:", StringComparison.Ordinal), "the cached queue is printed");
        game.Tap(Named(panel, "SendNow"));
        game.StepUntil(() => IngestedEventRows.Read(game.DataFolder).Any(r => r.Event == "pushNotification" && r.Fields["name"] == "test psuh notification event"),
            "the test events reach the server");
        Assert.Contains(IngestedEventRows.Read(game.DataFolder), r => r is { Event: "unlock" } && r.Fields["source"] == "test idle unlock item");
    }

    private static Button Named(QuenzaDebugUI panel, string name) =>
        panel.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name);
}
