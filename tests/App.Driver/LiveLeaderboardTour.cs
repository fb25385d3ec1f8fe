/*
 * Walks the main menu through a leaderboard event as a queue of timed steps that Plan appends to
 * Script. A step acts through Pointer or the event's view manager, and often sets WaitFor to a
 * condition that the following steps rely on when they dereference a dialog with "!". PlayALevel
 * appends its own steps, so each place Plan calls it marks where a level is played. Dialogs, bar
 * and event are looked up again at every use, because the tour leaves the menu and comes back.
 * Results go to screenshots and log lines; nothing is asserted.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Events2;
using Events2.LeaderboardEvent;
using Match3;
using RaceEvent = Events2.LeaderboardEvent.LeaderboardEvent;

namespace App.Driver;

/// <summary>For window tests (--live-leaderboard-tour PREFIX), with the game's leaderboard event and its cohort board scheduled in
/// the data folder's server files: its teaser (PREFIX_teaser.png, opened by the tour), then a won level and back on the menu the
/// switch-over to the highlighted leaderboard bar (PREFIX_switch.png), the standings the bar opens (PREFIX_standings.png) with
/// every tier's rewards (PREFIX_rewards.png), a second won level's points flying into the lifted bar (PREFIX_fly_in.png) and
/// counting up in it (PREFIX_count_up.png, then
/// PREFIX_after_win.png), and the claim dialog over the latest standings (PREFIX_claim.png, opened by the tour, not claimed).</summary>
public sealed class LiveLeaderboardTour(string screenshotPrefix) : MenuTour
{
    /// <summary>
    /// Null while the events manager or the event is missing. ReadyToStart tolerates that, while
    /// the steps that use "!" count on it having been found there.
    /// </summary>
    private static RaceEvent? Race => EventsManager.Instance?.GetEvent<RaceEvent>();

    private static LeaderboardEventViewManager View => LeaderboardEventViewManager.Instance!;

    /// <summary>
    /// A missing event or state machine makes the type test false, so the tour stays unready
    /// instead of failing.
    /// </summary>
    protected override bool ReadyToStart => TourScenes.MenuSettled && Race?.StateMachine?.CurrentState is SyncedState;

    protected override void Plan(RaylibWindow window)
    {
        // The progress is written before the teaser opens and before Play is first tapped, so both
        // already see the prepared player.
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            ProgressionHandler.Existing!.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
            ProgressionHandler.Existing.SetLevelsCompleted(GameModeMatch3.GAME_MODE, 2);
            Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
            View.OpenTeaser();
            // The search runs again at each check, and a dialog that is absent or not yet ready
            // both give false.
            WaitFor = () => TourScenes.FindAny<LeaderboardEventTeaserDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_teaser.png");
            Log.Info("[LiveLeaderboardTour] teaser score: " + TourScenes.FindAny<LeaderboardEventTeaserDialog>()!.ScoreText!.Text);
        });
        Script.Then(0.3, () => Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<LeaderboardEventTeaserDialog>()!.CloseDialogButton!)));
        PlayALevel();
        // The wait is set inside a step because Plan only queues work; set directly in Plan, it
        // would not apply at this point of the tour. The bar must be showing and its highlight
        // active, so a bar without the highlight does not end the wait.
        Script.Then(0.1, () => WaitFor = () => LeaderboardProgressBar.Instance is { IsShowing: true, Highlight.ActiveSelf: true });
        Script.Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_switch.png");
            Log.Info("[LiveLeaderboardTour] switch-over: " + LeaderboardProgressBar.Instance!.RankText!.Text);
        });
        Script.Then(0.3, () =>
        {
            Pointer.Tap(PointerScript.Centre(LeaderboardProgressBar.Instance!.Button!));
            WaitFor = () => TourScenes.FindAny<LeaderboardEventDialog>() is { IsReadyForInput: true };
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_standings.png");
            Log.Info("[LiveLeaderboardTour] standings blocks: " + TourScenes.FindAny<LeaderboardEventDialog>()!.LeaderboardDisplay!.Blocks.Count);
        });
        Script.Then(0.3, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<LeaderboardEventDialog>()!.ShowRewardsButton!));
            WaitFor = () => TourScenes.FindAny<LeaderboardRewardsDialog>() is { IsReadyForInput: true };
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_rewards.png");
            Log.Info("[LiveLeaderboardTour] reward tiers: " + TourScenes.FindAny<LeaderboardRewardsDialog>()!.Rows.Count);
        });
        Script.Then(0.3, () => Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<LeaderboardRewardsDialog>()!.CloseDialogButton!)));
        // The rewards were opened from the standings, so the standings are still there and need
        // their own close tap.
        Script.Then(1.0, () => Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<LeaderboardEventDialog>()!.CloseDialogButton!)));
        // AnswerMenuPopups comes first because it also acts: each check may tap a popup away, and
        // while it returns true the other tests are skipped. Comparing IsRunning with "!= true"
        // lets a missing animation object count as not running.
        Script.Then(1.0, () => WaitFor = () => !AnswerMenuPopups() && TourScenes.MenuSettled && !PopupManager.Instance!.IsPopupOpen && AllMainMenuAnimations.Instance?.IsRunning() != true);
        PlayALevel();
        // The flight is a passing phase, so this step adds no delay before it starts watching. Any
        // missing link in the chain gives null, which fails the pattern and keeps the wait going.
        Script.Then(0.0, () => WaitFor = () => View.MainMenuAnimation?.StateMachine?.GetState<FlyLeaderboardToUIState>()?.InstantiatedCollectionSystem is { IsRunning: true });
        Script.Then(0.1, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_fly_in.png");
            // Logs True when the bar hangs under a parent other than its usual progress bar
            // parent, which is how the lift shows.
            Log.Info("[LiveLeaderboardTour] fly-in lifts the bar: " + (LeaderboardProgressBar.Instance!.Transform.Parent != AllMainMenuCTAs.Instance!.ProgressBarParent!.Transform));
            WaitFor = () => View.MainMenuAnimation?.StateMachine?.CurrentState is IncrementProgressBar;
        });
        Script.Then(0.2, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_count_up.png");
            // Here "== true" makes a missing animation count as not done, the opposite of the
            // earlier IsRunning test.
            WaitFor = () => View.MainMenuAnimation?.IsDone() == true;
        });
        Script.Then(0.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_after_win.png");
            // Logs whether the bar's displayed score equals the player's score in the event. A
            // mismatch only logs False and the tour goes on.
            Log.Info("[LiveLeaderboardTour] after the win: " + (LeaderboardProgressBar.Instance!.GetDisplayedScoreText() == Race!.GetPlayerScore()));
            // Besides a quiet menu, the event must be back in its synced state before the claim
            // dialog is opened over the standings.
            WaitFor = () => !AnswerMenuPopups() && TourScenes.MenuSettled && !PopupManager.Instance!.IsPopupOpen && Race!.StateMachine!.CurrentState is SyncedState;
        });
        Script.Then(1.0, () =>
        {
            View.OpenClaimDialog();
            WaitFor = () => TourScenes.FindAny<LeaderboardClaimDialog>() is { IsReadyForInput: true };
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_claim.png");
            Log.Info("[LiveLeaderboardTour] claim: " + TourScenes.FindAny<LeaderboardClaimDialog>()!.StaticPlayerRankRangeUI!.PlayerRankText!.Text);
            Log.Info("[LiveLeaderboardTour] done");
            IsDone = true;
        });
    }

    /// <summary>Taps Play, plays the level to its win and continues back to the menu.</summary>
    private void PlayALevel()
    {
        // Appends two steps to the end of the queue as it stands at the call, so moving a call in
        // Plan moves the whole level with it.
        Script.Then(1.0, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.Find<MainMenuScene>()!.PlayButton!));
            // Passed as a method, not called here, so it runs anew at each check until it reports
            // the win dialog.
            WaitFor = PlayToTheWinDialog;
        });
        Script.Then(1.0, () =>
        {
            Log.Info("[LiveLeaderboardTour] level won after " + Moves + " moves");
            Pointer.Tap(PointerScript.Centre(LevelCompleteDialog.Instance!.ContinueButton!));
            // The menu scene has to exist again before its settled state is asked for, as the
            // steps after this tap its controls.
            WaitFor = () => TourScenes.Find<MainMenuScene>() is not null && TourScenes.MenuSettled;
        });
    }

    /// <summary>Claims the daily gift and rates the game when either pops up on the menu; true while one is up.</summary>
    private bool AnswerMenuPopups()
    {
        // A rating sheet takes this check for itself; the gift is looked at only when there is
        // none.
        if (AnswerRatingSheet())
            return true;
        // A missing menu, a missing gift dialog and a hidden one all count as nothing to answer.
        if (TourScenes.Find<MainMenuScene>()?.GiftDialog is not { IsDialogShowing: true } gift)
            return false;
        // Taps only when the pointer has finished its last gesture, since this method is called
        // repeatedly and would otherwise pile up taps on the same button.
        if (Pointer.IsIdle && gift is { IsReadyForInput: true, ClaimButton: { } claim })
            Pointer.Tap(PointerScript.Centre(claim));
        // Stays true even right after the tap, because the dialog is still up; a later check finds
        // it gone.
        return true;
    }
}
