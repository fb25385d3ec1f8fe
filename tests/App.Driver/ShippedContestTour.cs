using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Events2;
using Fashion;

namespace App.Driver;

/// <summary>For window tests (--shipped-contest-tour PREFIX), on a data folder whose server has no configuration of its own: a player
/// of six won levels meets the shipped weekly crown contest. The home page's contest button (PREFIX_home), the panel (PREFIX_panel)
/// taking entries, the entered look's preview (PREFIX_preview), the panel once voting opens on the bots' looks (PREFIX_can_vote), the
/// voting dialog (PREFIX_voting) and a vote's shares (PREFIX_voted). In a round's last two hours, when entries are closed, the tour
/// ends at the panel.</summary>
public sealed class ShippedContestTour(string screenshotPrefix) : MenuTour
{
    private const string Dress = "Dress_SundressDaisy";

    private static VotingEvent? Contest => EventsManager.Instance?.GetEvent<VotingEvent>("CrownContest");

    private static QVDVotingEventViewManager? Views => VotingEventViewManager.Instance as QVDVotingEventViewManager;

    private static VotingEventPanel Panel => Views!.EventPanels[0];

    protected override bool ReadyToStart => TourScenes.MenuSettled && Views is { PanelsReady: true, EventPanels.Count: > 0 };

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            BecomePlayer(6, 0);
            FashionManager.Instance!.GiveFashionPiece(FashionPieceIdentifier.FromStringID(Dress)!.Value, saveImmediately: true);
            WaitFor = () => TourScenes.FindAny<ContestPageButton>() is { Shown: true };
        });
        Shoot(1.0, "home");
        Script.Then(0.2, () =>
        {
            Tap(TourScenes.FindAny<ContestPageButton>()!.Button!.OnClickButton!);
            WaitFor = () => Panel.CurrState == VotingState.StateType.ENTRIES_CLOSED || Panel.CurrState == VotingState.StateType.CAN_ENTER && Panel.EnterButton is { Interactable: true };
        });
        Shoot(1.5, "panel");
        Script.Then(0.2, () =>
        {
            if (Panel.CurrState == VotingState.StateType.ENTRIES_CLOSED)
            {
                Log.Info("[ShippedContestTour] done; entries closed until the round " + Contest!.RunningVotingWindow + " ends");
                IsDone = true;
                return;
            }
            Log.Info("[ShippedContestTour] round " + Contest!.RunningVotingWindow + ", theme " + Contest.GetCurrentThemeName());
            Tap(Panel.EnterButton!);
            WaitFor = () => DressUpUIController.Instance is not null && DressUpDialogController.Instance is { IsReadyForInput: true };
        });
        PlanContestEntry(Dress, () => Script.Then(1.0, () => Log.Info("[ShippedContestTour] dressed")));
        Shoot(1.0, "preview");
        Script.Then(0.2, () =>
        {
            Views!.PreviewDialog!.CloseDialog();
            WaitFor = () => Panel.CurrState == VotingState.StateType.CAN_VOTE;
        });
        Shoot(1.5, "can_vote");
        Script.Then(0.2, () =>
        {
            Tap(Panel.VoteButton!);
            WaitFor = () => Views!.VotingDialog is { IsReadyForInput: true, IsDisplayingBallot: true };
        });
        Shoot(1.5, "voting");
        PlanVoteForTheFirstLook();
        Shoot(0.6, "voted");
        Script.Then(1.0, () =>
        {
            Log.Info("[ShippedContestTour] done; votes counted " + Contest!.GetNumPopularVotes() + ", refused " + Views!.VotingDialog!.RefusedVotes);
            IsDone = true;
        });

        void Shoot(double wait, string name) => Script.Then(wait, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_" + name + ".png");
            Log.Info("[ShippedContestTour] " + name + ": " + Contest?.GetState());
        });
    }

    private void Tap(Component element) => Pointer.Tap(PointerScript.Centre(element));
}
