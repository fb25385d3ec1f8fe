using App.Hosting;
using Common;
using Engine;

namespace App.Driver;

/// <summary>The first step of the season tours: the tour's pointer takes the input, the daily gift is claimed, and the player
/// becomes one two levels in, so that the scheduled season pass's starting dialog pops up.</summary>
public static class SeasonTourSteps
{
    public static void AsPlayerTwoLevelsIn(PointerScript pointer)
    {
        Engine.Input.InputSystem.Install(Runtime.Current, pointer);
        if (TourScenes.Find<MainMenuScene>()?.GiftDialog is { IsDialogShowing: true, ClaimButton: { } claim })
            pointer.Tap(PointerScript.Centre(claim));
        ProgressionHandler.Existing!.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
        ProgressionHandler.Existing.SetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE, 2);
        Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
    }

    public static bool StartingDialogShows() => TourScenes.FindAny<Events2.SeasonPassStartingDialog>() is { IsReadyForInput: true };
}
