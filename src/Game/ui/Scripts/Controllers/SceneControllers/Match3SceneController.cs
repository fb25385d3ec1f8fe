/*
 * Puts a Back button on its own canvas over a playable match-3 level. Build creates the level
 * first and passes its mode to the controller, so that Back can fade out and then quit through
 * that mode.
 */
using Common;
using Engine;
using Match3;

namespace Common;

/// <summary>The match-3 scene: a playable level and, until the in-level menu exists, a Back button that leaves it.</summary>
public class Match3SceneController : Component
{
    public Engine.UI.Button? BackButton { get; private set; }
    public GameModeMatch3? Mode { get; private set; }

    public static GameObject Build(Runtime runtime)
    {
        var mode = Match3LevelScene.Build(runtime);
        var canvas = UiParts.Canvas(runtime, "Match3", 0);
        var controller = canvas.GameObject.AddComponent<Match3SceneController>(c => c.Mode = mode);
        controller.BackButton = UiParts.Button(canvas, "BackButton", "Back", 0, -430, 200, "art/ui/button_blue");
        controller.BackButton.OnClick.AddListener(controller.Back);
        canvas.GameObject.AddComponent<FadeInAtStart>(f => f.FadeInTimeInSeconds = 0.3f);
        return canvas.GameObject;
    }

    public void Back()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.BACK_SFX);
        // The mode is captured before the fade, so the callback has its target whatever Mode holds
        // later. Without a mode only the sound plays.
        if (Mode is { } mode)
            GameScenes.FadeThen(this, mode.OnSettingsQuit);
    }
}
