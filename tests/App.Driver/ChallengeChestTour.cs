/*
 * Builds a challenge chest with a dress added, opens its dialog and walks through it to the coins.
 * Plan only queues timed steps; the first opens the dialog, and the later ones request a
 * screenshot and tap the button that leads to the next view. Chest and View look the dialog up
 * again when a step runs, as it does not exist while Plan is queuing. The steps go by fixed
 * delays, not conditions, so they rely on the chest showing crowns first, then the piece, then
 * coins.
 */
using App.Hosting;
using Common.ChestRewardDialog;
using Engine.Backends.Raylib;
using Engine.Logging;
using Fashion;

namespace App.Driver;

/// <summary>For window tests (--challenge-chest-tour PREFIX): opens the first challenge's chest with a new dress in it and walks
/// it: closed (PREFIX_closed.png), its crowns (PREFIX_crowns.png), the dress (PREFIX_piece.png) and its coins (PREFIX_coins.png).</summary>
public sealed class ChallengeChestTour(string screenshotPrefix) : MenuTour
{
    /// <summary>
    /// Reading Value throws if the ID gives no piece, so a renamed dress fails when the class is
    /// first used and not halfway through the tour.
    /// </summary>
    private static readonly FashionPieceIdentifier Dress = FashionPieceIdentifier.FromStringID("Dress_SundressDaisy")!.Value;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.5, () =>
        {
            TakeOverMenu();
            var shipped = (ChestReward)FashionManager.Instance!.GetChallenge(0)!.ChestReward!;
            // The spread copies the shipped rewards into a new list with the dress at the end, so
            // the challenge's own chest does not gain a reward.
            var chest = new ChestReward(shipped.ChestType, [.. shipped.GetRewards(), new FashionPieceReward { Identifier = Dress }]);
            chest.Purchase("tour", "", "", 0, "", "");
            var dialog = (ChestRewardDialog)AllRewardDialogs.Instance!.GetRewardDialog(chest)!.Instantiate(Runtime.Current);
            FashionChestRewardViews.UseIn(dialog);
            dialog.Initialize(chest, () => Log.Info("[ChallengeChestTour] chest done"));
            dialog.OpenDialog();
        });
        Script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_closed.png");
            Pointer.Tap(PointerScript.Centre(Chest().GetComponentInChildren<Engine.UI.Button>()!));
        });
        Script.Then(2.0, () =>
        {
            Log.Info("[ChallengeChestTour] crowns " + View<CrownItemChestCustomRewardView>().CountText!.Text);
            window.RequestScreenshot(screenshotPrefix + "_crowns.png");
            Pointer.Tap(PointerScript.Centre(View<CrownItemChestCustomRewardView>().DoneButton!));
        });
        Script.Then(1.0, () =>
        {
            var piece = View<FashionItemChestCustomRewardView>();
            // The info text can hold line breaks; they become spaces so that the log entry stays
            // on one line.
            Log.Info("[ChallengeChestTour] piece " + piece.TitleText!.Text + " " + piece.PieceInfoText!.Text.Replace('\n', ' '));
            window.RequestScreenshot(screenshotPrefix + "_piece.png");
            Pointer.Tap(PointerScript.Centre(piece.DoneButton!));
        });
        Script.Then(1.8, () =>
        {
            Log.Info("[ChallengeChestTour] chest state " + Chest().StateMachine!.CurrentState!.GetType().Name);
            window.RequestScreenshot(screenshotPrefix + "_coins.png");
        });
        Script.Then(0.2, () => IsDone = true);
    }

    /// <summary>
    /// Passes over inactive dialogs, and throws when none is active, so a step that runs too early
    /// stops here.
    /// </summary>
    private static ChestRewardDialog Chest() => TourScenes.All<ChestRewardDialog>().First(static d => d.GameObject.ActiveInHierarchy);

    private static T View<T>() where T : ChestCustomRewardView => Chest().GetComponentInChildren<T>()!;
}
