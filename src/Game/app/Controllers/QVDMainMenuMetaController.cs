using System.Collections;
using Common;
using Common.NarrativeKit;
using Common.TutorialKit;
using Engine.Logging;

namespace Game.App;

/// <summary>The game's main-menu controller: on each visit it loads the main menu's tutorial descriptions and chooses the
/// tutorial due at the player's count of completed levels, holding menu input until the sequence's tutorial step runs it (after
/// any narrative that is playing). It says when the visit's sequence has run to its end.</summary>
public class QVDMainMenuMetaController : MainMenuMetaController
{
    /// <summary>The visit's update sequence has run to its end: the menu has settled.</summary>
    public bool HasSettled { get; private set; }

    public override IEnumerator OnSceneLoadUpdateUI()
    {
        yield return base.OnSceneLoadUpdateUI();
        HasSettled = true;
    }

    public override IEnumerator Update5_ShowTutorial()
    {
        while (!string.IsNullOrEmpty(TutorialToRun) && NarrativeManager.Instance is { IsRunning: true })
            yield return null;
        yield return base.Update5_ShowTutorial();
    }

    public override void SetupForTutorials()
    {
        base.SetupForTutorials();
        if (TutorialManager.Instance is not { } manager)
        {
            Log.Warning("<color=#FFE800>[MainMenuMetaController]</color> No Tutorial Manager found");
            return;
        }
        manager.Initialize(MAIN_MENU_TUTORIAL_PATH);
        var level = ProgressionHandler.Existing?.GetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE) ?? 0;
        TutorialToRun = manager.GetRunnableTutorialNameByLevel(level, TutorialStartType.IMMEDIATE);
        if (!string.IsNullOrEmpty(TutorialToRun))
            MainMenuInputController.Instance?.DisableMainMenuInput();
    }
}
