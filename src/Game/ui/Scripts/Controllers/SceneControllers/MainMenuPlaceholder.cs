/*
 * Shows a simple menu screen with one Play button, built on the shared placeholder panel. Build
 * adds the component and wires the button to Play, which fades out and then swaps to the match-3
 * scene; Start switches to the menu music.
 */
using Common;
using Engine;

/// <summary>Stands in for the main menu until it is built: the menu art, a panel and a button into the match-3 scene.</summary>
public class MainMenuPlaceholder : Component
{
    public Engine.UI.Button? PlayButton { get; private set; }

    public static GameObject Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "MainMenu", 0);
        var panel = GameScenes.PlaceholderPanel(canvas, "Main menu");
        UiParts.Label(UiParts.Rect("Note", panel, 0, 30, 380, 80), "Your boutique opens here soon.", 24, bold: false);
        // Added before the button is wired, since the listener is a method of this instance.
        var menu = canvas.GameObject.AddComponent<MainMenuPlaceholder>();
        menu.PlayButton = UiParts.Button(panel, "PlayButton", "Play", 0, -100, 260, "art/ui/button_pink");
        menu.PlayButton.OnClick.AddListener(menu.Play);
        return canvas.GameObject;
    }

    protected override void Start() => SoundManager.SoundManager.Existing?.SwapMusicTracks("MainMenu", 0);

    public void Play()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        // Uses the same scene keys as the swap from the full menu, so LoadingManager gets the same
        // request from either screen.
        GameScenes.FadeThen(this, () => LoadingManager.Instance?.SwapScenes(GameScenes.Match3Scene, GameScenes.MainMenuScene, GameScenes.Match3Scene, true));
    }
}
