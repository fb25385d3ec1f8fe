/*
 * Assembles the main menu on one canvas and starts a level from it. Build creates the pages first,
 * then the parts that depend on them, and hands the results to the scene component, the input
 * controller and the meta controller. Start switches the music; Play fades out and asks
 * LoadingManager to swap to the match-3 scene.
 */
using Engine;
using Engine.UI;

namespace Common;

/// <summary>Builds the main-menu scene: the five swiped pages with the bottom bar, the HUD counters, the input gate, the
/// navigation stack, the meta controller and the daily-gift dialog, and plays the menu music.</summary>
public class MainMenuScene : Component
{
    public const float Width = 540;
    public static readonly string[] PageTitles = ["Shop", "Looks", "Home", "Events", "Profile"];

    public HorizontalPageSwipingScrollRect? Pages { get; private set; }
    public Button? PlayButton { get; private set; }
    public DailyGiftDialogController? GiftDialog { get; private set; }

    public static GameObject Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "MainMenu", 0);
        // The background is stretched behind everything and must not take presses meant for the
        // controls.
        UiParts.Art(UiParts.Stretched("Background", canvas), "art/backgrounds/menu_background", ImageType.Simple).RaycastTarget = false;
        var scene = canvas.GameObject.AddComponent<MainMenuScene>();
        Fashion.FashionStage.Build(runtime);
        Fashion.DownloadIcon.Add(canvas, -228, 336);
        // Comes before the bar and the input controller, which both need the finished pages; the
        // play button comes back through the out parameter because it sits inside them.
        var pages = MainMenuPages.Build(canvas, out var play);
        var bar = MainMenuBottomBar.Build(runtime, pages);
        var hud = MainMenuHud.Build(canvas);
        scene.Pages = pages;
        scene.PlayButton = play;
        // Made once along with the scene and kept, so each press of the gift button opens the same
        // dialog.
        scene.GiftDialog = DailyGiftDialogController.Create(runtime);
        new GameObject(runtime, "NavigationStack", canvas.Transform).AddComponent<NavigationStack>();
        canvas.GameObject.AddComponent<MainMenuInputController>(gate =>
        {
            gate.MainMenuScrollView = pages;
            // The bottom bar is listed beside the canvas's own raycaster, so the controller has
            // both to work with.
            gate.MainMenuGraphicRaycasters = [canvas.GetComponent<GraphicRaycaster>()!, bar];
        });
        canvas.GameObject.AddComponent<MainMenuMetaController>(meta =>
        {
            meta.CoinsHUDView = hud.Coins;
            meta.StarsHUDView = hud.Stars;
        });
        play.OnClick.AddListener(scene.Play);
        // GiftDialog is read at the time of the press, not when the listener is added.
        MainMenuPages.GiftButton(pages).OnClick.AddListener(() => scene.GiftDialog?.OpenDialog());
        canvas.GameObject.AddComponent<FadeInAtStart>(f => f.FadeInTimeInSeconds = 0.3f);
        return canvas.GameObject;
    }

    protected override void Start() => SoundManager.SoundManager.Existing?.SwapMusicTracks("MainMenu", 0);

    public void Play()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        // The swap is passed as a callback and runs only after the fade wait ends; with no
        // LoadingManager the screen still fades but no scene is swapped.
        GameScenes.FadeThen(this, () => LoadingManager.Instance?.SwapScenes(GameScenes.Match3Scene, GameScenes.MainMenuScene, GameScenes.Match3Scene, true));
    }
}
