/*
 * Opens the season collection dialog from the debug menu in a game started without any season
 * schedule. The tool must still succeed, say that the season is inactive, close the debug menu and
 * show the dialog with its empty text. Closing it must leave no popup behind.
 */
using Events2;

namespace App.Tests.Debug;

public sealed class DebugSeasonDialogTests
{
    [Fact]
    public async Task The_events_tab_closes_the_menu_and_opens_the_season_collection_dialog_even_with_no_season_running()
    {
        await using var game = await DebugTools.StartAsync();
        var menu = DebugTools.OpenMenu(game);

        var shown = DebugTools.Press(game, menu, "ShowSeasonCollectionDialog");

        Assert.True(shown.Succeeded, shown.Message);
        Assert.Equal("Season collection dialog opened (inactive)", shown.Message);
        game.StepUntil(() => MainMenuDebugSceneController.Instance is null && game.Find<SeasonCollection2Dialog>() is { IsReadyForInput: true },
            "the debug menu closes and the season collection dialog shows");
        var dialog = game.Find<SeasonCollection2Dialog>()!;
        // The dialog is bound to the manager's own event object even though that event is
        // inactive.
        Assert.Same(EventsManager.Instance!.GetEvent<SeasonCollection2Event>(), dialog.Event);
        Assert.True(dialog.SeasonCollectionUI!.EmptyText!.GameObject.ActiveInHierarchy, "with no season the looks list says so");

        game.Tap(dialog.CloseButton!);
        game.StepUntil(() => game.Find<SeasonCollection2Dialog>() is null && !PopupManager.Instance!.IsPopupOpen, "the dialog closes back to the menu");
    }
}
