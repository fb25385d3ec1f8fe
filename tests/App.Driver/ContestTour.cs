/*
 * Takes the player through one full round of the crown contest, entering, voting, reading the
 * results and collecting the rewards, then shows two extra states once the next round opens. Plan
 * queues the steps, and most waits watch Panel.CurrState, so the tour follows the contest's own
 * state changes instead of guessing their timing. Where a state would not come up by itself at the
 * right moment, a step alters the running contest: its start level, its voting start or its entry
 * end. The local Shoot queues a screenshot between those steps. The order follows the round, so
 * steps cannot be swapped freely.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Events2;
using Fashion;

namespace App.Driver;

/// <summary>For window tests (--contest-tour PREFIX), with a crown contest scheduled in the data folder's server files (short
/// rounds) and simulated contestants: the home page's contest button (PREFIX_home), the contest page with the panel in each state
/// (PREFIX_locked, _can_enter with the crowns toast over it as crowns land (PREFIX_crowns_toast), _wait_vote, _can_vote, _calculating, _results_ready, _entries_closed), the dressing room's entry
/// (PREFIX_dress_up), the preview (PREFIX_preview), the voting dialog (PREFIX_voting), a contestant marked as a favourite (PREFIX_favourite), the contestant's profile (PREFIX_profile) with
/// a piece of the look opened from it (PREFIX_profile_piece)
/// and a vote's shares (PREFIX_voted), the results (PREFIX_results) with the score breakdown (PREFIX_breakdown), the special results dialog (PREFIX_special) and its rewards
/// in flight (PREFIX_special_collect), and a notice (PREFIX_notice). The tour enters at the start of a round and waits for its end.</summary>
public sealed class ContestTour(string screenshotPrefix) : MenuTour
{
    /// <summary>
    /// Looked up again on each use and null while the events manager or the contest is missing.
    /// </summary>
    private static VotingEvent? Contest => EventsManager.Instance?.GetEvent<VotingEvent>("CrownContest");

    private static QVDVotingEventViewManager? Views => VotingEventViewManager.Instance as QVDVotingEventViewManager;

    /// <summary>
    /// The first panel stands for the contest throughout the tour. ReadyToStart guarantees that
    /// there is at least one before the steps run.
    /// </summary>
    private static VotingEventPanel Panel => Views!.EventPanels[0];

    /// <summary>The contest's rounds end by the server's clock.</summary>
    public override bool WaitsForServerTime => true;

    /// <summary>
    /// Starts only while entries are open, as the tour has to enter the round before it can vote
    /// and see results. A tour begun in a later state waits for the next round.
    /// </summary>
    protected override bool ReadyToStart => TourScenes.MenuSettled && Views is { PanelsReady: true, EventPanels.Count: > 0 } && Contest?.GetState() is VotingState.StateType.CAN_ENTER;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            ProgressionHandler.Existing!.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
            // The same dress is named again for PlanContestEntry below, so both places must change
            // together.
            FashionManager.Instance!.GiveFashionPiece(FashionPieceIdentifier.FromStringID("Dress_SundressDaisy")!.Value, saveImmediately: true);
            WaitFor = () => TourScenes.FindAny<ContestPageButton>() is { Shown: true };
        });
        Shoot(1.0, "home");
        Script.Then(0.2, () => Tap(TourScenes.FindAny<ContestPageButton>()!.Button!.OnClickButton!));
        Script.Then(0.8, () =>
        {
            // Raises the required level to 99 so that the panel locks; the next change puts it
            // back to 0 to open the contest again.
            Contest!.Config!.LevelStartIndex = 99;
            WaitFor = () => Panel.CurrState == VotingState.StateType.LOCKED;
        });
        Shoot(1.0, "locked");
        Script.Then(0.2, () =>
        {
            Contest!.Config!.LevelStartIndex = 0;
            // Also asks for more than 60 seconds left in the window, so that the steps up to the
            // entry fit. With 45 seconds left the condition stays false until a later round opens.
            WaitFor = () => Panel.CurrState == VotingState.StateType.CAN_ENTER && Contest!.RunningVotingWindow!.Window.GetTimeRemaining() > TimeSpan.FromSeconds(60);
        });
        Shoot(2.0, "can_enter");
        Script.Then(0.2, () =>
        {
            ProgressionHandler.Existing!.AddExperience(2);
            // Waits until the toast's panel stands exactly at its shown height, so the screenshot
            // does not catch it sliding in.
            WaitFor = () => Experience.ExperienceToast.Existing is { Panel.AnchoredPosition.Y: Experience.ExperienceToast.ShownY };
        });
        Shoot(0.1, "crowns_toast");
        // Lets the toast leave before the panel's Enter button is tapped.
        Script.Then(0.1, () => WaitFor = () => Experience.ExperienceToast.Existing is { IsShowing: false });
        Script.Then(0.2, () =>
        {
            Tap(Panel.EnterButton!);
            WaitFor = () => DressUpUIController.Instance is not null && DressUpDialogController.Instance is { IsReadyForInput: true };
        });
        // The callback itself queues a step through Shoot, so the screenshot's place in the tour
        // depends on when PlanContestEntry calls it.
        PlanContestEntry("Dress_SundressDaisy", () => Shoot(1.2, "dress_up"));
        Shoot(1.0, "preview");
        Script.Then(0.2, () =>
        {
            Views!.PreviewDialog!.CloseDialog();
            // Called only after the entry is made, so the time spent dressing up cannot use up the
            // wait state about to be shot.
            HoldVotingBack();
            WaitFor = () => Panel.CurrState == VotingState.StateType.WAIT_VOTE;
        });
        Shoot(1.5, "wait_vote");
        // Voting opens by the clock once the start set by HoldVotingBack has passed; no tap is
        // needed.
        Script.Then(0.2, () => WaitFor = () => Panel.CurrState == VotingState.StateType.CAN_VOTE);
        Shoot(1.5, "can_vote");
        Script.Then(0.2, () =>
        {
            Tap(Panel.VoteButton!);
            WaitFor = () => Views!.VotingDialog is { IsReadyForInput: true, IsDisplayingBallot: true };
        });
        Shoot(1.0, "voting");
        // Index 1 is the second contestant on the ballot, whose profile is also opened in the
        // following step.
        Script.Then(0.2, () => Tap(Views!.VotingDialog!.Contestants[1].FavoriteButton!));
        Shoot(0.6, "favourite");
        Script.Then(0.2, () =>
        {
            Tap(Views!.VotingDialog!.Contestants[1].ShopButton!);
            WaitFor = () => Game.App.QVDInstantiatedPopupDialogController.Instance?.ProfileViewDialog is { IsReadyForInput: true };
        });
        Shoot(1.0, "profile");
        Script.Then(0.2, () =>
        {
            // Opens the first piece in the profile's list; its first child must carry a Button,
            // otherwise the tap fails.
            Tap(Game.App.QVDInstantiatedPopupDialogController.Instance!.ProfileViewDialog!.PurchaseMenuParent!.Transform.Children[0].GameObject.GetComponent<Engine.UI.Button>()!);
            WaitFor = () => TourScenes.FindAny<Collection.FashionPieceCollectionItemInfoDialog>() is { IsReadyForInput: true };
        });
        Shoot(1.0, "profile_piece");
        Script.Then(0.2, () =>
        {
            TourScenes.FindAny<Collection.FashionPieceCollectionItemInfoDialog>()!.CloseDialog();
            WaitFor = () => TourScenes.FindAny<Collection.FashionPieceCollectionItemInfoDialog>() is null;
        });
        Script.Then(0.2, () =>
        {
            Tap(Game.App.QVDInstantiatedPopupDialogController.Instance!.ProfileViewDialog!.CloseButton!);
            // The profile dialog is tested for not showing, unlike the piece dialog above, which
            // is awaited until it can no longer be found.
            WaitFor = () => Game.App.QVDInstantiatedPopupDialogController.Instance!.ProfileViewDialog is { IsDialogShowing: false } && Views!.VotingDialog is { IsReadyForInput: true };
        });
        PlanVoteForTheFirstLook();
        Shoot(0.6, "voted");
        Script.Then(2.0, () =>
        {
            Log.Info("[ContestTour] votes counted " + Contest!.GetNumPopularVotes() + ", refused " + Views!.VotingDialog!.RefusedVotes);
            Views!.VotingDialog!.CloseDialog();
            // The round has to run out before its results are worked out, so this wait can last as
            // long as the voting time still left.
            WaitFor = () => Panel.CurrState == VotingState.StateType.CALCULATING_RESULTS;
        });
        Shoot(1.5, "calculating");
        Script.Then(0.2, () => WaitFor = () => Panel.CurrState == VotingState.StateType.CAN_VIEW_RESULTS);
        Shoot(2.0, "results_ready");
        Script.Then(0.2, () =>
        {
            Tap(Panel.ResultsButton!);
            WaitFor = () => Views!.ResultsDialog is { IsReadyForInput: true };
        });
        Shoot(1.5, "results");
        Script.Then(0.2, () =>
        {
            var results = Views!.ResultsDialog!;
            // The tier name is logged empty when the result falls in no reward range.
            Log.Info("[ContestTour] results: tier " + results.Results!.RewardRange?.TierName + ", votes " + results.ScoreText!.Text + ", views " + results.SubscoreText!.Text);
            Tap(results.ScoreBreakdownButton!);
            WaitFor = () => Views!.ScoreBreakdownDialog is { IsReadyForInput: true };
        });
        Shoot(0.8, "breakdown");
        Script.Then(0.2, () =>
        {
            Views!.ScoreBreakdownDialog!.CloseDialog();
            WaitFor = () => Views!.ScoreBreakdownDialog is { IsDialogShowing: false } && Views!.ResultsDialog is { IsReadyForInput: true };
        });
        Script.Then(0.4, () =>
        {
            Tap(Views!.ResultsDialog!.CollectButton!);
            WaitFor = () => TourScenes.FindAny<ZelpAndZadoSpecialResultsDialog>() is { IsReadyForInput: true };
        });
        Shoot(1.0, "special");
        Script.Then(0.2, () =>
        {
            Tap(TourScenes.FindAny<ZelpAndZadoSpecialResultsDialog>()!.CollectButton!);
            // The count must be above zero because All is true for an empty list; without it the
            // screenshot could come before an icon exists.
            WaitFor = () => TourScenes.FindAny<ZelpAndZadoSpecialResultsDialog>() is { RewardIcons.Count: > 0 } special && special.RewardIcons.All(i => i.GameObject.ActiveSelf);
        });
        Shoot(0.1, "special_collect");
        Script.Then(0.2, () => WaitFor = () => TourScenes.FindAny<ZelpAndZadoSpecialResultsDialog>() is null && Views!.ResultsDialog is { IsDialogShowing: false });
        Script.Then(0.8, () =>
        {
            Log.Info("[ContestTour] claimed; coins " + ProgressionHandler.Existing!.GetInt(StatDescriptions.NUM_COINS, 0) + ", state " + Contest!.GetState());
            // Waits for the next round to open, since the entry end changed below belongs to a
            // running window that still accepts entries.
            WaitFor = () => Panel.CurrState == VotingState.StateType.CAN_ENTER;
        });
        Script.Then(0.5, () =>
        {
            // Puts the entry end one second into the past on the event clock: at 12:00:10 it
            // becomes 12:00:09, so the panel changes to closed entries without waiting for the
            // real end.
            Contest!.RunningVotingWindow!.EntryEnd = SerializableDateTime.CreateFromDateTime(EventClock.Now.AddSeconds(-1));
            WaitFor = () => Panel.CurrState == VotingState.StateType.ENTRIES_CLOSED;
        });
        Shoot(1.5, "entries_closed");
        Script.Then(0.2, () =>
        {
            // Creates the notice directly with the no-connection type; the connection itself is
            // not touched.
            Views!.CreateErrorDialog(VotingErrorType.NO_CONNECTION, null, null);
            WaitFor = () => Views!.ErrorDialog is { IsReadyForInput: true };
        });
        Shoot(0.6, "notice");
        Script.Then(0.2, () =>
        {
            Log.Info("[ContestTour] done");
            IsDone = true;
        });

        // Queues a screenshot after the given delay, so a prefix of out and the name home give
        // out_home.png. The log line records the contest's state, not the panel's, which helps
        // when the two differ.
        void Shoot(double wait, string name) => Script.Then(wait, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_" + name + ".png");
            Log.Info("[ContestTour] " + name + ": " + Contest?.GetState());
        });
    }

    private void Tap(Component element) => Pointer.Tap(PointerScript.Centre(element));

    /// <summary>Shows the wait before voting, however long the entry took: the round's voting start moves a few seconds ahead and
    /// the contest's state is read afresh.</summary>
    private static void HoldVotingBack()
    {
        // Five seconds leave room for the waiting screenshot, taken 1.5 seconds after the panel
        // changes. The new start has to be set before Initialize, which would otherwise work from
        // the old one.
        Contest!.RunningVotingWindow!.VoteStart = SerializableDateTime.CreateFromDateTime(EventClock.Now.AddSeconds(5));
        Contest.Initialize();
    }
}
