namespace Common;

/// <summary>The match-3 scene: a playable level with its HUD, powerup bar, flying goal pieces, settings menu and the
/// end-of-level dialogs. Escape (the back key) opens the settings menu, whose Quit leaves the level.</summary>
public class Match3SceneController : Component
{
    private bool _leaving;

    public GameModeMatch3? Mode { get; private set; }
    public Match3LevelHud.Parts? Hud { get; private set; }

    public static GameObject Build(Runtime runtime) => BuildInSteps(runtime).Last()!;

    /// <summary>The scene as <see cref="Build"/> makes it, a part a step (the board, the level's objects, each part of the HUD):
    /// null after each part, then the controller's object.</summary>
    public static IEnumerable<GameObject?> BuildInSteps(Runtime runtime)
    {
        GameModeMatch3? mode = null;
        foreach (var built in Match3LevelScene.BuildInSteps(runtime))
        {
            mode = built;
            yield return null;
        }
        var controller = new GameObject(runtime, "Match3SceneController").AddComponent<Match3SceneController>(c => c.Mode = mode);
        Match3LevelHud.Parts? hud = null;
        foreach (var built in Match3LevelHud.BuildInSteps(runtime, controller.Quit))
        {
            hud = built;
            if (hud is null)
                yield return null;
        }
        controller.Hud = hud!;
        mode!.LevelDifficultyUISwapper = hud!.DifficultySkin;
        hud.Canvas.GameObject.AddComponent<FadeInAtStart>(f => f.FadeInTimeInSeconds = 0.3f);
        mode.OnLevelLoaded = controller.OnLevelLoaded;
        yield return controller.GameObject;
    }

    /// <summary>The settings menu's confirmed quit: the attempt counts as lost and the level is left once.</summary>
    public void Quit()
    {
        if (_leaving)
            return;
        _leaving = true;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.BACK_SFX);
        if (Mode is { } mode)
            GameScenes.FadeThen(this, mode.OnSettingsQuit);
    }

    private void OnLevelLoaded()
    {
        if (Hud is null || Mode is null)
            return;
        Hud.Powerups.Setup(ConsumableLibrary.Create(), Mode.levelIndex);
        Hud.Powerups.ToggleAllSelectables(HandlePlayerClicks.Instance?.IsAtRest() ?? true, false);
        Hud.Canvas.GameObject.GetComponentInChildren<ScoreMeterUI>()?.Init(LevelScore.Tiers(Mode.GetTotalMoves()));
    }
}
