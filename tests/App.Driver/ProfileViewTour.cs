/*
 * Walks the profile views as one linear script: dress the player, open and close the own profile,
 * open the leaderboard standings, then open a rival's profile. Plan only queues the steps; a step
 * that opens or closes something leaves a WaitFor condition, and the following steps rely on it
 * when they dereference dialogs with the null-forgiving operator. Dialogs are looked up afresh in
 * each step, so no reference is kept between steps. The final step sets IsDone after the last
 * screenshot request.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Events2;
using Events2.LeaderboardEvent;
using Fashion;
using Game.App;
using RaceEvent = Events2.LeaderboardEvent.LeaderboardEvent;

namespace App.Driver;

/// <summary>For window tests (--profile-view-tour PREFIX), with the game's leaderboard event scheduled in the data folder's server
/// files and simulated players on its board: the player's own profile in a dress on a backdrop, with its edit buttons and balances (PREFIX_edit), the
/// standings with a portrait on each rival's row (PREFIX_standings) and the profile the first rival's portrait opens
/// (PREFIX_rival).</summary>
public sealed class ProfileViewTour(string screenshotPrefix) : MenuTour
{
    private const string Dress = "Dress_SundressDaisy";
    private const string Backdrop = "Background_CityLoft";

    /// <summary>
    /// Null while there is no events manager or it has no such event, which keeps ReadyToStart
    /// false.
    /// </summary>
    private static RaceEvent? Race => EventsManager.Instance?.GetEvent<RaceEvent>();

    private static QVDProfileDialogController_ViewOnlyMode? Rival => QVDInstantiatedPopupDialogController.Instance?.ProfileViewDialog;

    /// <summary>
    /// The event must have reached SyncedState as well as the menu having settled, because the
    /// later steps need standings with rivals in them.
    /// </summary>
    protected override bool ReadyToStart => TourScenes.MenuSettled && Race?.StateMachine?.CurrentState is SyncedState;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            // FromStringID gives a nullable, so an ID it cannot resolve stops the tour here with
            // an exception rather than leaving a bare avatar in the shots.
            var dress = FashionPieceIdentifier.FromStringID(Dress)!.Value;
            // The piece is given to the player first and only then applied to the outfit; the
            // backdrop below follows the same order.
            FashionManager.Instance!.GiveFashionPiece(dress, saveImmediately: true);
            // Applied under the PROFILE context, the outfit that the profile screenshots are meant
            // to show.
            FashionSaveData.Instance!.ApplyPiece(nameof(FashionOutfitSaveContext.PROFILE), new FashionPieceData(dress, 1));
            var backdrop = FashionPieceIdentifier.FromStringID(Backdrop)!.Value;
            FashionManager.Instance!.GiveFashionPiece(backdrop, saveImmediately: true);
            FashionSaveData.Instance!.ApplyPiece(nameof(FashionOutfitSaveContext.PROFILE), new FashionPieceData(backdrop, 1));
            WaitFor = MenuTakesInput;
        });
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.Find<MainMenuScene>()!.ProfileButton!.Button!));
            // The property pattern is false for a missing dialog too, so the wait covers both its
            // creation and its becoming ready.
            WaitFor = () => TourScenes.FindAny<QVDProfileDialogController>() is { IsReadyForInput: true };
        });
        Script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_edit.png");
            // Logs True or False, so a test reading the log can tell whether the backdrop can be
            // edited without inspecting the picture.
            Log.Info("[ProfileViewTour] edit: " + TourScenes.FindAny<QVDProfileDialogController>()!.BackgroundButton!.Interactable);
        });
        Script.Then(0.3, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<QVDProfileDialogController>()!.CloseButton!));
            // Needs a dialog that is still found but no longer showing; a lookup that returns null
            // does not satisfy it.
            WaitFor = () => TourScenes.FindAny<QVDProfileDialogController>() is { IsDialogShowing: false };
        });
        Script.Then(0.5, () =>
        {
            LeaderboardEventViewManager.Instance!.ShowPopupDialog();
            // Being ready for input is not enough: the rows live in Blocks, and RivalRows would
            // yield nothing while that list is empty.
            WaitFor = () => TourScenes.FindAny<LeaderboardEventDialog>() is { IsReadyForInput: true, LeaderboardDisplay.Blocks.Count: > 0 };
        });
        Script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_standings.png");
            // Counts only rival rows whose portrait object is active, so rows without a visible
            // portrait lower the number.
            Log.Info("[ProfileViewTour] standings portraits: " + RivalRows().Count(static r => r.ProfileButton!.GameObject.ActiveSelf));
        });
        Script.Then(0.3, () =>
        {
            // First throws when the board has no rival, which is why simulated players have to be
            // on it.
            Pointer.Tap(PointerScript.Centre(RivalRows().First().ProfileButton!.ProfileButton!));
            WaitFor = () => Rival is { IsReadyForInput: true };
        });
        Script.Then(1.5, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_rival.png");
            // Reads the name and the number of shown pieces from the opened dialog, so the log
            // tells whose profile it is and whether the outfit arrived.
            Log.Info("[ProfileViewTour] rival: " + Rival!.UsernameText!.Text + ", pieces " + Rival.ShownItems.Count);
            Log.Info("[ProfileViewTour] done");
            IsDone = true;
        });
    }

    /// <summary>
    /// Flattens the blocks in display order and drops the player's own row. It reads the dialog
    /// anew on each call and expects it to exist, so it may only be used after the standings have
    /// opened.
    /// </summary>
    private static List<EventLeaderboardEntry> RivalRows() =>
        [.. TourScenes.FindAny<LeaderboardEventDialog>()!.LeaderboardDisplay!.Blocks.SelectMany(static b => b.Rows).Where(static r => !r.IsUser)];
}
