using Common.NarrativeKit;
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

    /// <summary>The player that plays the narrative; handed in before the trigger wakes.</summary>
    public NarrativeManager Narratives { get; set; } = null!;

    /// <summary>The tutorials, which go first; handed in before the trigger wakes.</summary>
    public Common.TutorialKit.TutorialManager Tutorials { get; set; } = null!;

    /// <summary>The main menu's popup queue, which goes first; handed in before the trigger wakes.</summary>
    public PopupManager Popups { get; set; } = null!;

    /// <summary>The progression store, which counts the won levels; handed in before the trigger wakes.</summary>
    public ProgressionHandler Progression { get; set; } = null!;

    /// <summary>The scene loader, which says when the main menu has settled in; handed in before the trigger wakes.</summary>
    public LoadingManager Loading { get; set; } = null!;

    protected override void Update()
    {
        if (_leftOut || !IsDue() || FashionSaveData.Instance is not { } save)
            return;
        if (!Narratives.Load(StartNarrativeName, null, save.MarkChallengeNarrativePlayed_Start))
            _leftOut = true;
    }

    private bool IsDue() =>
        !Narratives.IsRunning
        && FashionSaveData.Instance is { } save && save.GetCurrentChallengeIndex() == 0 && !save.HasPlayedChallengeNarrative_Start()
        && Loading is { IsMainMenuSceneActive: true, IsLoading: false }
        && MainMenuMetaController.Instance is Game.App.QVDMainMenuMetaController { HasSettled: true }
        && !Tutorials.IsTutorialRunning
        && !Popups.IsPopupOpen && !Popups.HasPopupDue
        && Progression.GetLevelsCompleted("Match3") >= 1;
}
