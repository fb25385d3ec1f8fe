using App.Hosting;
using Common.ChestRewardDialog;
using Engine.Backends.Raylib;
using Engine.Logging;
using Fashion;
using Gacha;
using Gacha.RewardDialog;

namespace App.Driver;

/// <summary>For window tests (--challenge-box-tour PREFIX): the makeup box a challenge's chest can be, granted and opened over the
/// menu as the challenge screen opens it: the closed box (PREFIX_opening.png), the challenge summary naming the piece's slot
/// (PREFIX_summary.png) and the info dialog its piece opens when tapped, over the summary (PREFIX_piece_info.png).</summary>
public sealed class ChallengeBoxTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            BecomePlayer(4, 500);
            WaitFor = () => ClaimTheGiftUntil(static () => MainMenuInputController.Instance is not null);
        });
        Script.Then(1.0, () =>
        {
            var box = new GachaReward { GachaBoxName = GachaRewardDialogs.ChallengeBoxName };
            box.Purchase(string.Empty, string.Empty, string.Empty, 0, string.Empty, string.Empty);
            var dialog = AllRewardDialogs.Instance!.GetRewardDialog(box)!.Instantiate(Runtime.Current);
            dialog.Initialize(box, null);
            dialog.OpenDialog();
            WaitFor = () => GachaOpenings.Current()?.StateMachine?.CurrentState is BoxClosedState;
        });
        Script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_opening.png"));
        Script.Then(0.2, () => Tap(GachaOpenings.Named(GachaOpenings.Current()!, "Backdrop"), () => GachaOpenings.ContinueUntilTheSummary(Pointer)));
        Script.Then(1.5, () =>
        {
            var summary = GachaOpenings.Current()!.GetComponentInChildren<ChallengaGachaRewardSummaryUI>()!;
            Log.Info("[ChallengeBoxTour] summary: " + summary.TitleTexts[0].Text + ", collected " + summary.CrownProgressBarText!.Text);
            window.RequestScreenshot(screenshotPrefix + "_summary.png");
        });
        Script.Then(0.3, () => Tap(GachaOpenings.Current()!.GetComponentInChildren<FashionPieceRewardIcon>()!.Button!,
            static () => TourScenes.FindAny<Collection.FashionPieceCollectionItemInfoDialog>() is { IsReadyForInput: true }));
        Script.Then(0.8, () =>
        {
            Log.Info("[ChallengeBoxTour] piece info: " + TourScenes.FindAny<Collection.FashionPieceCollectionItemInfoDialog>()!.Item!.GetDisplayName() + "; done");
            window.RequestScreenshot(screenshotPrefix + "_piece_info.png");
            IsDone = true;
        });
    }

    private void Tap(Component target, Func<bool> until)
    {
        Pointer.Tap(PointerScript.Centre(target));
        WaitFor = until;
    }
}
