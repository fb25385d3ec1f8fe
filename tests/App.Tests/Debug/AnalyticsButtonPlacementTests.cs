/*
 * Checks that two overlapping pieces of interface do not steal each other's taps. For each dialog
 * in `TallDialogs`, a headless game with debug tools settles on the menu, opens the dialog and
 * taps its close button. Once no popup is left, the same game taps the analytics button to show
 * that it still opens and closes its panel.
 */
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;

namespace App.Tests.Debug;

/// <summary>With the developer switch on, the analytics panel's button stays under the dialogs: a tall dialog's close button
/// takes its tap, and the button still opens the panel from the menu.</summary>
public sealed class AnalyticsButtonPlacementTests
{
    /// <summary>
    /// Each row pairs a name for failure messages with a function that opens the dialog. A new tall
    /// dialog is covered by adding a row.
    /// </summary>
    public static TheoryData<string, Func<HeadlessGame, MainMenuScene, BasePopupDialogController>> TallDialogs => new()
    {
        { "the collection page", static (game, menu) => CollectionPurchaseTests.OpenCollectionPage(game, menu) },
    };

    [Theory]
    [MemberData(nameof(TallDialogs))]
    public async Task A_tall_dialogs_close_button_takes_its_tap_with_the_analytics_button_on_screen(string name, Func<HeadlessGame, MainMenuScene, BasePopupDialogController> open)
    {
        await using var game = await DebugTools.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var analytics = game.Find<QuenzaDebugUI>()!;
        var dialog = open(game, menu);
        // The dialog has to accept input first; an earlier tap could be ignored and the checks
        // would then say nothing about the overlap.
        game.StepUntil(() => dialog.IsReadyForInput, name + " takes taps");

        game.Tap(dialog.CloseButton!);
        game.Step();
        Assert.False(analytics.Panel!.GameObject.ActiveSelf, "the tap on the X of " + name + " opened the analytics panel");
        // One step after the tap the dialog may be destroyed, still animating out or already
        // hidden, so any of the three counts as closing.
        Assert.True(!dialog.IsAlive() || dialog.IsHidingAnimationInProgress || !dialog.IsDialogShowing, name + " does not close by its X");

        game.StepUntil(() => !PopupManager.Instance!.IsPopupOpen, "no dialog is open");
        game.Tap(Named(analytics, "AnalyticsDebugButton"));
        Assert.True(analytics.Panel.GameObject.ActiveSelf, "the analytics button does not open its panel");
        game.Tap(Named(analytics, "AnalyticsDebugClose"));
        Assert.False(analytics.Panel.GameObject.ActiveSelf, "the panel's cross does not close it");
    }

    /// <summary>
    /// `Single` throws when no button or more than one has the name, so a renamed or doubled button
    /// fails here and not as a puzzling tap.
    /// </summary>
    private static Button Named(QuenzaDebugUI analytics, string name) =>
        analytics.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);
}
