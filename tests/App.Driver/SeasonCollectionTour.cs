/*
 * Queues a script of timed steps that opens the season's screens one after another, photographs
 * them and logs texts read from them. Steps run later than Plan, so they find their dialogs anew
 * through the small lookup methods, which return null while a dialog is absent. Tap pairs a
 * pointer tap with the WaitFor condition for its result; taps without a condition rely on the next
 * step's delay alone. The order matters: the collection dialog stays open beneath its
 * instructions, the earlier season and the chest, and is closed before the season's dates are
 * moved to bring up the last two dialogs.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Events2;

namespace App.Driver;

/// <summary>For window tests (--season-collection-tour PREFIX), with a season pass and its season collection scheduled in the data
/// folder's server configuration and an earlier season that has ended: the player starts the pass, holds 1,000 tokens, and visits
/// the season's buttons (PREFIX_buttons.png), the looks carousel and its next look (PREFIX_carousel.png, PREFIX_carousel_next.png),
/// the season collection dialog with its looks tab (PREFIX_dialog.png), its instructions (PREFIX_instructions.png) and seasons tab (PREFIX_seasons.png), the earlier season
/// (PREFIX_previous.png), the season chest (PREFIX_chest.png) and its info (PREFIX_chest_info.png); last, with the season's end
/// moved to twelve hours away, the reminder (PREFIX_reminder.png); then, with the second chance's start moved to a minute ago, the second-chance dialog (PREFIX_second_chance.png).</summary>
public sealed class SeasonCollectionTour(string screenshotPrefix) : MenuTour
{
    private const int Tokens = 1000;

    /// <summary>
    /// Holds the script back until the pass's button exists too, since a settled menu alone does
    /// not show that the season pass is running.
    /// </summary>
    protected override bool ReadyToStart => TourScenes.MenuSettled && SeasonPassCTA.Instance is not null;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            SeasonPassTourSteps.AsPlayerTwoLevelsIn(Pointer);
            // No tap opens this dialog; the step prepares the player and waits for it to come up.
            WaitFor = SeasonPassTourSteps.StartingDialogReady;
        });
        Script.Then(0.5, () =>
        {
            // Single makes the step throw unless the dialog holds exactly one button of this name.
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<SeasonPassStartingDialog>()!.GameObject.GetComponentsInChildren<Button>().Single(static b => b.GameObject.Name == "StartButton")));
            // The season's view manager may still be missing here, hence the null-conditional. The
            // popup test keeps the coming picture of the home page's buttons from being covered.
            WaitFor = () => Views()?.GachaCTAButton is not null && !PopupManager.Instance!.IsPopupOpen;
        });
        Script.Then(1.0, () =>
        {
            Events2TokensManager.AddTokens(Tokens, "tour", "tour", "", 0, "", "");
            // Reads the count back from the manager instead of logging the constant, so the line
            // shows what the player really holds, including tokens from before.
            Log.Info("[SeasonCollectionTour] season: " + SeasonCollection2Event.Current!.GetDisplayName() + ", tokens " + Events2TokensManager.GetTokenCount());
        });
        Script.Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_buttons.png");
            // ActiveSelf is the badge's own flag; it does not tell whether a parent is hidden.
            Log.Info("[SeasonCollectionTour] buttons: tokens " + Views()!.CollectionCTAButton!.TokenTagCounterText!.Text + ", chest badge " + Views()!.GachaCTAButton!.Notifier!.ActiveSelf);
        });
        Script.Then(0.2, () => Tap(Views()!.CollectionCTAButton!.OnClickButton!, () => Carousel() is { IsReadyForInput: true }));
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_carousel.png");
            Log.Info("[SeasonCollectionTour] carousel: " + Carousel()!.Collections.Count + " looks, showing " + Carousel()!.GetCurrentCollection()!.GetDisplayName());
        });
        // The carousel stays open and only its content changes, so there is no dialog to wait for;
        // the next step's 0.8 seconds give the new look time to come in.
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(Carousel()!.NextButton!)));
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_carousel_next.png");
            Log.Info("[SeasonCollectionTour] next look: " + Carousel()!.GetCurrentCollection()!.GetDisplayName());
        });
        // Both halves are needed: the collection dialog must take input, and the carousel must be
        // gone so that it is neither in the picture nor in the way of later taps.
        Script.Then(0.2, () => Tap(Carousel()!.CollectionButton!, () => Dialog() is { IsReadyForInput: true } && Carousel() is null));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_dialog.png");
            Log.Info("[SeasonCollectionTour] dialog: " + Dialog()!.SeasonCollectionUI!.Cards.Count + " looks, " + Dialog()!.ProgressText!.Text);
        });
        Script.Then(0.2, () => Tap(Dialog()!.ShowInstructionsButton!, () => Instructions() is { IsReadyForInput: true }));
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_instructions.png");
            Log.Info("[SeasonCollectionTour] instructions: " + Instructions()!.CashConversionText!.Text);
        });
        // Accepts a dialog that is destroyed or merely hidden, unlike the waits that ask for null.
        Script.Then(0.2, () => Tap(Instructions()!.CloseButton!, () => Instructions() is not { IsDialogShowing: true }));
        // Index 1 is the seasons tab and index 0 the looks tab, which a later step returns to.
        // Switching opens no dialog, so the delay alone covers it.
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(Dialog()!.Tabs!.Tabs!.Tabs[1].Button!)));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_seasons.png");
            Log.Info("[SeasonCollectionTour] seasons: " + string.Join(", ", Cards().Select(static c => c.Title!.Text)));
        });
        // First throws if the list has no card for a previous season, so the configuration must
        // hold a season that has ended.
        Script.Then(0.2, () => Tap(Cards().OfType<PreviousSeasonCollectionCard>().First().InfoButton!, () => TourScenes.FindAny<PreviousSeasonCollection2Dialog>() is { IsReadyForInput: true }));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_previous.png");
            var previous = TourScenes.FindAny<PreviousSeasonCollection2Dialog>()!;
            Log.Info("[SeasonCollectionTour] previous: " + previous.PageTitle!.Text + ", " + previous.Progress!.Label!.Text);
        });
        // The collection dialog is still open underneath, and the next step taps its tabs, so the
        // earlier season's dialog has to be gone first.
        Script.Then(0.2, () => Tap(TourScenes.FindAny<PreviousSeasonCollection2Dialog>()!.BackButton!, () => TourScenes.FindAny<PreviousSeasonCollection2Dialog>() is null));
        Script.Then(0.2, () => Pointer.Tap(PointerScript.Centre(Dialog()!.Tabs!.Tabs!.Tabs[0].Button!)));
        Script.Then(0.5, () => Tap(Dialog()!.GachaButton!, () => Chest() is { IsReadyForInput: true }));
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_chest.png");
            Log.Info("[SeasonCollectionTour] chest: " + Chest()!.TitleText!.Text + ", price " + Chest()!.ChestPage!.PurchaseButton!.CurrencyAmountText!.Text + ", " + Chest()!.MaxRollsCaption!.Text);
        });
        // The search starts at the chest's frame, not the whole dialog, and Single requires
        // exactly one "InfoButton" within it.
        Script.Then(0.2, () => Tap(Chest()!.Frame!.GameObject.GetComponentsInChildren<Button>().Single(static b => b.GameObject.Name == "InfoButton"),
            () => TourScenes.FindAny<InstantAccessInfoDialogController>() is { IsReadyForInput: true }));
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_chest_info.png");
            Log.Info("[SeasonCollectionTour] chest info: " + TourScenes.FindAny<InstantAccessInfoDialogController>()!.Progress!.Label!.Text);
        });
        Script.Then(0.2, () =>
        {
            // Closes from the top down: info, chest, then the collection dialog under them. The
            // reminder comes up without a tap, so the screen is cleared for it before the wait
            // begins.
            TourScenes.FindAny<InstantAccessInfoDialogController>()!.CloseDialog();
            Chest()!.CloseDialog();
            Dialog()!.CloseDialog();
            var season = SeasonCollection2Event.Current!;
            // Counts from the event clock, not the system's: at 09:00 on that clock the season's
            // end becomes 21:00. The season is thus near its end but still running, which the
            // second-chance step also builds on.
            season.RunningData!.Window.End.LoadFromDateTime(EventClock.Now.AddHours(12));
            season.SaveRunningData(false);
            WaitFor = () => TourScenes.FindAny<SeasonCollectionReminderDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_reminder.png");
            Log.Info("[SeasonCollectionTour] reminder: " + TourScenes.FindAny<SeasonCollectionReminderDialog>()!.DescriptionText!.Text);
        });
        Script.Then(0.2, () =>
        {
            TourScenes.FindAny<SeasonCollectionReminderDialog>()!.DestroyDialog(true);
            // Changes the configuration object in memory. With the clock at 09:00 the start
            // becomes 08:59, already past, while the end set earlier is still ahead.
            SeasonCollection2Event.Current!.Config!.SecondChanceStart = SerializableDateTime.CreateFromDateTime(EventClock.Now.AddMinutes(-1));
            WaitFor = () => TourScenes.FindAny<SeasonCollection2SecondChanceDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_second_chance.png");
            Log.Info("[SeasonCollectionTour] second chance: " + TourScenes.FindAny<SeasonCollection2SecondChanceDialog>()!.Banner!.CountText!.Text);
            Log.Info("[SeasonCollectionTour] done");
            // Set in the same step as the last picture and log lines, so nothing may be queued
            // after it that the tour still needs.
            IsDone = true;
        });
    }

    /// <summary>
    /// The centre is worked out at the moment of the tap, so the target must already be in place.
    /// The condition is a delegate, evaluated later against whatever dialogs exist by then.
    /// </summary>
    private void Tap(Component target, Func<bool> until)
    {
        Pointer.Tap(PointerScript.Centre(target));
        WaitFor = until;
    }

    private static SeasonCollection2EventViewManager? Views() => SeasonCollection2EventViewManager.Instance;

    private static SeasonCollectionCarouselDialog? Carousel() => TourScenes.FindAny<SeasonCollectionCarouselDialog>();

    private static SeasonCollection2Dialog? Dialog() => TourScenes.FindAny<SeasonCollection2Dialog>();

    private static SeasonCollection2InstructionsDialog? Instructions() => TourScenes.FindAny<SeasonCollection2InstructionsDialog>();

    private static SeasonGachaDialog? Chest() => TourScenes.FindAny<SeasonGachaDialog>();

    /// <summary>
    /// Builds a new list at each call, so it reflects the cards present at that moment, the
    /// previous seasons' among them. The collection dialog must be open, or the lookup throws.
    /// </summary>
    private static List<SeasonCollectionCard> Cards() => [.. Dialog()!.GameObject.GetComponentsInChildren<SeasonCollectionCard>()];
}
