/*
 * Drives the menu through one leaderboard event, from its icon to its results, saving screenshots
 * and logging what each dialog shows. Plan only queues steps on Script; their bodies run later, in
 * order, so a step can rely on the dialog an earlier one opened. Where a delay alone is not
 * enough, a step sets WaitFor to a condition that holds back the next one. Each step looks its
 * dialog up afresh, because dialogs come and go between steps. The last step sets IsDone.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;

namespace App.Driver;

/// <summary>For window tests (--leaderboard-tour PREFIX), with a leaderboard event and its board scheduled in the data folder's server
/// files: the event's icon on the Events page (PREFIX_icon.png), its invitation (PREFIX_starting.png), the standings centred on the
/// player (PREFIX_ladder.png), at the top (PREFIX_ladder_top.png) and dragged a little down the board (PREFIX_ladder_dragged.png), its instructions (PREFIX_instructions.png), and the results with the player's place and prize
/// (PREFIX_results.png), then the first place's chest with its contents open (PREFIX_results_chest.png). The player has won three levels in the race when the tour starts.</summary>
public sealed class LeaderboardTour(string screenshotPrefix) : MenuTour
{
    private const int EventsPage = 3;
    private const string EventId = "catwalk_cup";

    /// <summary>
    /// Looked up again at each use; null while there is no event manager or when the id belongs to
    /// another kind of organizer.
    /// </summary>
    private static LeaderboardEventOrganizer? Race => EventManager.Instance?.GetEventOrganizer(EventId) as LeaderboardEventOrganizer;

    /// <summary>
    /// The steps use the race's icon and mode without null checks, so the tour holds off until both
    /// exist.
    /// </summary>
    protected override bool ReadyToStart => TourScenes.MenuSettled && Race is { Icon: not null, LeaderboardMode: not null };

    protected override void Plan(RaylibWindow window)
    {
        // Shared by the first two steps: the first stores the running task here and the second
        // waits on it.
        Task? posted = null;
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            posted = Race!.LeaderboardMode!.UpdateEventProgress(3, true);
        });
        Script.Then(0.5, () =>
        {
            // IsCompleted is also true for a failed or cancelled task, so the tour goes on then
            // too, without the exception being rethrown here.
            WaitFor = () => posted!.IsCompleted;
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(EventsPage, playSound: false);
        });
        Script.Then(1.0, () => window.RequestScreenshot(screenshotPrefix + "_icon.png"));
        Script.Then(0.3, () => Pointer.Tap(PointerScript.Centre((LeaderboardEventIcon)Race!.Icon!)));
        Script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_starting.png");
            var dialog = TourScenes.FindAny<EventLeaderboardStartingDialog>();
            // A missing dialog or text leaves a blank in this line; the tap below does need the
            // dialog and its button.
            Log.Info("[LeaderboardTour] invitation: " + dialog?.RankText?.Text + ", " + dialog?.ScoreText?.Text);
            Pointer.Tap(PointerScript.Centre(dialog!.OperatingButton!));
        });
        Script.Then(2.0, () =>
        {
            // The standings scroll by themselves after opening, so the picture in the next step
            // waits until the list rests.
            var list = TourScenes.FindAny<EventLeaderboardDialog>()!.List!;
            WaitFor = () => !list.IsScrolling;
        });
        Script.Then(0.3, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_ladder.png");
            var list = TourScenes.FindAny<EventLeaderboardDialog>()!.List!;
            Log.Info("[LeaderboardTour] standings: " + list.Rows.Count + " rows, the player's " + list.UserEntry?.RankText?.Text + ", pinned "
                + TourScenes.FindAny<EventLeaderboardDialog>()!.UserLeaderboardEntry!.GameObject.ActiveSelf + ", background " + list.ContentBackground!.SizeDelta.Y);
            // Started only after the centred standings are logged. No IsScrolling check follows,
            // so the next step's 1.2 seconds must cover the scroll.
            list.ScrollToTopEntry();
        });
        Script.Then(1.2, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_ladder_top.png");
            var dialog = TourScenes.FindAny<EventLeaderboardDialog>()!;
            Log.Info("[LeaderboardTour] at the top, pinned " + dialog.UserLeaderboardEntry!.GameObject.ActiveSelf + ", background " + dialog.List!.ContentBackground!.SizeDelta.Y);
        });
        Script.Then(0.3, () =>
        {
            var view = PointerScript.Centre(TourScenes.FindAny<EventLeaderboardDialog>()!.List!.ScrollRect!.ViewRect);
            // Moves 40 units in 40 frames, about one a frame, starting from the middle of the
            // visible list.
            Pointer.Swipe(view, view + new System.Numerics.Vector2(0, 40), frames: 40);
            WaitFor = () => Pointer.IsIdle;
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_ladder_dragged.png");
            var rows = TourScenes.FindAny<EventLeaderboardDialog>()!.List!.Rows;
            // The call with a predicate counts the rows whose backing image is culled; the plain
            // Count is the total.
            Log.Info("[LeaderboardTour] dragged: " + rows.Count(static r => r.BackingImage!.Culled) + " of " + rows.Count + " rows culled");
        });
        Script.Then(0.3, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<EventLeaderboardDialog>()!.InfoButton!));
            // An idle pointer only means the tap is over; the dialog must also be found, as the
            // next step reads its texts unchecked.
            WaitFor = () => Pointer.IsIdle && TourScenes.FindAny<LeaderboardInstructionsDialog>() is not null;
        });
        Script.Then(0.9, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_instructions.png");
            var instructions = TourScenes.FindAny<LeaderboardInstructionsDialog>()!;
            Log.Info("[LeaderboardTour] instructions: " + instructions.CountText!.Text + ", " + instructions.RankText!.Text);
        });
        Script.Then(0.3, () => Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<LeaderboardInstructionsDialog>()!.ContinueButton!)));
        Script.Then(0.6, () => TourScenes.FindAny<EventLeaderboardDialog>()!.CloseDialog());
        // Opens the results directly by their dialog key, so the tour need not wait for the race
        // to end.
        Script.Then(0.8, () => EventDialogFactory.Instance!.CreateEventDialog(EventLeaderboardDialogTemplates.ResultsDialogKey, EventId, null, false));
        Script.Then(2.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_results.png");
            Log.Info("[LeaderboardTour] results: " + TourScenes.FindAny<EventLeaderboardResultsDialog>()?.PlaceText?.Text);
        });
        Script.Then(0.5, () =>
        {
            var results = TourScenes.FindAny<EventLeaderboardResultsDialog>()!;
            // Takes rank 1's prize whatever the player's place, and only after the results
            // picture, which therefore still shows the player's own prize.
            var top = ((LeaderboardEventOrganizer)EventManager.Instance!.GetEventOrganizer(EventId)!).LeaderboardMode!.GetRankPrizeStep(1)!;
            LeaderboardPrizeIcons.Show(results.PrizeParent!, top.StepRewards, top.ChestType);
        });
        // Finds the first chest icon under the prize parent, so the step before must have put one
        // there.
        Script.Then(0.3, () => Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<EventLeaderboardResultsDialog>()!.PrizeParent!.GameObject.GetComponentInChildren<ChestEventRewardIcon>()!)));
        Script.Then(0.6, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_results_chest.png");
            var chest = TourScenes.FindAny<EventLeaderboardResultsDialog>()!.PrizeParent!.GameObject.GetComponentInChildren<ChestEventRewardIcon>()!;
            // IsShowing in this line tells whether the tap really opened the chest's contents.
            Log.Info("[LeaderboardTour] first place's " + chest.ChestType + " chest shows " + chest.Description!.TotalItemCount + " rewards: " + chest.Description.IsShowing);
        });
        Script.Then(0.5, () =>
        {
            // A dialog that is already gone is tolerated, so the tour still ends.
            TourScenes.FindAny<EventLeaderboardResultsDialog>()?.CloseDialog();
            IsDone = true;
        });
    }
}
