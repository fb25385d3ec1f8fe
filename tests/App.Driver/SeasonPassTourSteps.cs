using App.Hosting;
using Engine.UI;
using Events2;
using Match3;

namespace App.Driver;

/// <summary>The opening the season tours share: a player two levels in (gift claimed, tutorials done) waits for the scheduled
/// pass's starting dialog and starts the pass from it.</summary>
public static class SeasonPassTourSteps
{
    /// <summary>Takes over input, claims the daily gift and makes the player two levels in; then the starting dialog is awaited.</summary>
    public static void AsPlayerTwoLevelsIn(PointerScript pointer)
    {
        AsPlayerPastTheTutorials(pointer);
        ProgressionHandler.Existing!.SetLevelsCompleted(GameModeMatch3.GAME_MODE, 2);
    }

    /// <summary>Takes over input, claims the daily gift and marks the season's tutorials and the challenge's narrative met.</summary>
    public static void AsPlayerPastTheTutorials(PointerScript pointer)
    {
        Engine.Input.InputSystem.Install(Runtime.Current, pointer);
        if (TourScenes.Find<MainMenuScene>()?.GiftDialog is { IsDialogShowing: true, ClaimButton: { } claim })
            pointer.Tap(PointerScript.Centre(claim));
        ProgressionHandler.Existing!.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED,
            string.Join(',', "Level1", Fashion.ChallengesUIController.UNSPENT_STARS_TUTORIAL_NAME, Events2.SeasonPassEvent.DefaultTutorialID,
                Events2.SeasonCollection2EventViewManager.SEASON_COLLECTION_TUTORIAL_NAME));
        Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
    }

    public static bool StartingDialogReady() => TourScenes.FindAny<SeasonPassStartingDialog>() is { IsReadyForInput: true };

    public static void TapStart(PointerScript pointer) => pointer.Tap(PointerScript.Centre(Named<Button>(TourScenes.FindAny<SeasonPassStartingDialog>()!, "StartButton")));

    public static T Named<T>(Component root, string name) where T : Component =>
        root.GameObject.GetComponentsInChildren<T>().Single(c => c.GameObject.Name == name);
}
