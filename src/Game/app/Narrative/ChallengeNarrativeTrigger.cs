using Common.NarrativeKit;
using Engine;
using Fashion;

namespace Game.App;

/// <summary>Plays the first fashion challenge's start narrative (the first win's story) on the main menu once its visit's sequence has run
/// to its end (the menu's own tutorial included), the popup queue has shown what it had for the visit and the player has won a level,
/// and marks it played when it ends or is skipped; a narrative that does not load is left out and the menu goes on. Each later
/// challenge plays its own start narrative when its screen opens.</summary>
public sealed class ChallengeNarrativeTrigger : Component
{
    public const string StartNarrativeName = "ChallengeStart";

    private bool _leftOut;

    protected override void Update()
    {
        if (_leftOut || !IsDue() || FashionSaveData.Instance is not { } save)
            return;
        if (!NarrativeManager.Instance!.Load(StartNarrativeName, null, save.MarkChallengeNarrativePlayed_Start))
            _leftOut = true;
    }

    private static bool IsDue() =>
        NarrativeManager.Instance is { IsRunning: false }
        && FashionSaveData.Instance is { } save && save.GetCurrentChallengeIndex() == 0 && !save.HasPlayedChallengeNarrative_Start()
        && LoadingManager.Instance is { IsMainMenuSceneActive: true, IsLoading: false }
        && MainMenuMetaController.Instance is Game.App.QVDMainMenuMetaController { HasSettled: true }
        && Common.TutorialKit.TutorialManager.Instance is not { IsTutorialRunning: true }
        && PopupManager.Instance is not ({ IsPopupOpen: true } or { HasPopupDue: true })
        && ProgressionHandler.Existing?.GetLevelsCompleted("Match3") >= 1;
}
