using App.Hosting;
using Common;
using Common.ChestRewardDialog;
using Engine;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Fashion;

namespace App.Driver;

/// <summary>For window tests (--challenge-chest-tour PREFIX): opens the first challenge's chest with a new dress in it and walks
/// it: closed (PREFIX_closed.png), its crowns (PREFIX_crowns.png), the dress (PREFIX_piece.png) and its coins (PREFIX_coins.png).</summary>
public sealed class ChallengeChestTour(string screenshotPrefix) : IAppDriver
{
    private static readonly FashionPieceIdentifier Dress = FashionPieceIdentifier.FromStringID("Dress_SundressDaisy")!.Value;

    private readonly PointerScript _input = new();
    private readonly TourScript _script = new();
    private bool _started;
    private bool _done;

    public bool IsDone => _done;

    public bool OpenFirstScene(Runtime runtime) => false;

    public void BeforeFrame(int frame, RaylibWindow window)
    {
        if (!_started)
        {
            if (!TourScenes.MenuSettled)
                return;
            _started = true;
            Plan(window);
            return;
        }
        _script.Advance();
    }

    private void Plan(RaylibWindow window)
    {
        _script.Then(1.5, () =>
        {
            TourScenes.Find<MainMenuScene>()?.GiftDialog?.CloseDialog();
            InputSystem.Install(Runtime.Current, _input);
            var shipped = (ChestReward)FashionManager.Instance!.GetChallenge(0)!.ChestReward!;
            var chest = new ChestReward(shipped.ChestType, [.. shipped.GetRewards(), new FashionPieceReward { Identifier = Dress }]);
            chest.Purchase("tour", "", "", 0, "", "");
            var dialog = (ChestRewardDialog)AllRewardDialogs.Instance!.GetRewardDialog(chest)!.Instantiate(Runtime.Current);
            FashionChestRewardViews.UseIn(dialog);
            dialog.Initialize(chest, () => Log.Info("[ChallengeChestTour] chest done"));
            dialog.OpenDialog();
        });
        _script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_closed.png");
            _input.Tap(PointerScript.Centre(Chest().GetComponentInChildren<Engine.UI.Button>()!));
        });
        _script.Then(2.0, () =>
        {
            Log.Info("[ChallengeChestTour] crowns " + View<CrownItemChestCustomRewardView>().CountText!.Text);
            window.RequestScreenshot(screenshotPrefix + "_crowns.png");
            _input.Tap(PointerScript.Centre(View<CrownItemChestCustomRewardView>().DoneButton!));
        });
        _script.Then(1.0, () =>
        {
            var piece = View<FashionItemChestCustomRewardView>();
            Log.Info("[ChallengeChestTour] piece " + piece.TitleText!.Text + " " + piece.PieceInfoText!.Text.Replace('\n', ' '));
            window.RequestScreenshot(screenshotPrefix + "_piece.png");
            _input.Tap(PointerScript.Centre(piece.DoneButton!));
        });
        _script.Then(1.8, () =>
        {
            Log.Info("[ChallengeChestTour] chest state " + Chest().StateMachine!.CurrentState!.GetType().Name);
            window.RequestScreenshot(screenshotPrefix + "_coins.png");
        });
        _script.Then(0.2, () => _done = true);
    }

    private static ChestRewardDialog Chest() => TourScenes.All<ChestRewardDialog>().First(static d => d.GameObject.ActiveInHierarchy);

    private static T View<T>() where T : ChestCustomRewardView => Chest().GetComponentInChildren<T>()!;
}
