using System.Collections;
using Common.TutorialKit;
using Engine.Logging;
using Engine.Routines;

namespace Match3;

/// <summary>The level's start tutorial: the manager loads the mode's descriptions, and once the board has come to rest the
/// tutorial the level names starts, unless the player has already completed it; the background's blur clears as it ends.</summary>
public sealed partial class GameModeMatch3
{
    public const string TutorialDescriptionsPathFormat = "{0}TutorialDescriptions";
    private const string FirstLevelName = "LEVEL1";

    public Routine? TutorialStartRoutine { get; private set; }

    /// <summary>The manager loads the mode's tutorial descriptions.</summary>
    private static void LoadTutorials() =>
        TutorialManager.Instance?.Initialize(string.Format(System.Globalization.CultureInfo.InvariantCulture, TutorialDescriptionsPathFormat, GAME_MODE));

    /// <summary>Adds the first-sight tutorials and starts the level's start tutorial once the board rests; the descriptions are
    /// loaded (<see cref="LoadTutorials"/>).</summary>
    private void SetUpTutorial(LevelConfigFile level)
    {
        if (TutorialManager.Instance is not { } manager)
            return;
        if (!_inRandomMode)
        {
            GameObject.GetOrAddComponent<PowerupTutorials>();
            GameObject.GetOrAddComponent<ObstacleTutorials>();
            GameObject.GetOrAddComponent<SpecialPieceTutorials>();
        }
        if (!UsesStartTutorial(level))
            return;
        manager.TutorialBeginAddListener(() =>
        {
            Match3Services.Find<IBoardInput>()?.OnResumeGame();
            manager.TutorialRunner?.GameObject.GetOrAddComponent<Common.BgBlurOnDestroy>();
        });
        TutorialStartRoutine = StartRoutine(StartTutorialWhenBoardRests());
    }

    /// <summary>The first level keeps its tutorial even with tutorials switched off; random-mode levels have none.</summary>
    private bool UsesStartTutorial(LevelConfigFile level) =>
        !_inRandomMode && (GameSettings.EnableTutorials || level.LevelName.ToUpperInvariant() == FirstLevelName) && LevelHasTutorial();

    private IEnumerator StartTutorialWhenBoardRests()
    {
        while (Board.Instance is { } board && !board.IsBoardAtRest())
            yield return null;
        StartTutorial();
    }

    /// <summary>Loads the level's tutorial by name when it may still run.</summary>
    public void StartTutorial()
    {
        if (TutorialManager.Instance is not { } manager || _config?.TutorialGameInfo.Name is not { Length: > 0 } name)
            return;
        if (!manager.HasRunnableTutorialWithName(name, TutorialStartType.IMMEDIATE))
            return;
        if (!manager.Load(name, useManagerForMouseOverChecks: false))
            Log.Warning("The level's tutorial " + name + " did not start");
    }
}
