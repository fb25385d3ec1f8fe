using Common;
using Common.TutorialKit;
using Engine.Logging;

namespace Game.App;

/// <summary>The game's main-menu controller: on each visit it loads the main menu's tutorial descriptions and chooses the
/// tutorial due at the player's count of completed levels, holding menu input until the sequence's tutorial step runs it.</summary>
public class QVDMainMenuMetaController : MainMenuMetaController
{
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
