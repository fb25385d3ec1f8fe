/*
 * Sets up the program's scenes and holds the helpers they share. Start registers one builder per
 * scene key, creates the managers, and only then loads the title scene, whose start-up already
 * uses LoadingManager. Scene controllers later leave through FadeThen, which waits for ScreenFader
 * before it runs their scene change. PlaceholderPanel and Backdrop give simple screens a common
 * look.
 */
using Common;
using Engine;
using Engine.UI;
using Color = Engine.Rendering.Color;

/// <summary>Registers the game's scenes by key and makes the managers that live across them.</summary>
public static class GameScenes
{
    public const string TitleScene = "TitleScene";
    public const string MainMenuScene = "MainMenuScene";
    public const string Match3Scene = "Match3";
    public static readonly Color FadeColour = Color.FromHex("#FBE3EE");

    /// <summary>Registers the scenes, makes the managers and loads the title scene.</summary>
    public static void Start(Runtime runtime)
    {
        Register(runtime);
        runtime.Scenes.Load(TitleScene);
    }

    public static void Register(Runtime runtime)
    {
        // Only the builders are stored here; each scene's objects are made when its builder is
        // run.
        runtime.Scenes.Register(TitleScene, _ => TitleSceneController.Build(runtime));
        // The namespace is needed because the bare name MainMenuScene means the string constant
        // inside this class.
        runtime.Scenes.Register(MainMenuScene, _ => Common.MainMenuScene.Build(runtime));
        runtime.Scenes.Register(Match3Scene, _ => Match3SceneController.Build(runtime));
        CreateManagers(runtime);
    }

    private static void CreateManagers(Runtime runtime)
    {
        new GameObject(runtime, "ProgressionHandler").AddComponent<QVDProgressionHandler>();
        new GameObject(runtime, "ScreenFader").AddComponent<ScreenFader>();
        // The GameMode strings are the keys for the music: the menu asks for "MainMenu" in
        // SwapMusicTracks, so a renamed key must change in both places.
        new GameObject(runtime, "SoundManager").AddComponent<SoundManager.SoundManager>(s => s.GameModeMusicTrackDescriptions =
        [
            new SoundManager.SoundManager.GameModeMusicTrackDescription { GameMode = "MainMenu", TrackIds = ["music_menu"] },
            new SoundManager.SoundManager.GameModeMusicTrackDescription { GameMode = Match3Scene, TrackIds = ["music_match3"] },
        ]);
        new GameObject(runtime, "SaveFailedManager").AddComponent<SaveFailedManager>();
        new GameObject(runtime, "PopupManager").AddComponent<PopupManager>();
        new GameObject(runtime, "UIParticleFactory").AddComponent<UIParticleFactory>();
        StoreStartup.Install(runtime);
        runtime.DontDestroyOnLoad(runtime.Singletons.Get<UIParticleFactory>()!.GameObject);
        // Built before the LoadingManager, because the configuring callback below hands the
        // finished canvas over to it.
        var loadingCanvas = LoadingCanvas.Build(runtime);
        new GameObject(runtime, "LoadingManager").AddComponent<LoadingManager>(l =>
        {
            l.MainMenuScene = MainMenuScene;
            l.GameModeScenes = [Match3Scene];
            l.LoadingCanvas = loadingCanvas.GameObject;
        });
        // The loading canvas has to outlast the scene being replaced, since it is used while one
        // scene gives way to another.
        runtime.DontDestroyOnLoad(loadingCanvas.GameObject);
    }

    /// <summary>Fades the application out, then runs the scene change once the overlay covers the screen.</summary>
    public static void FadeThen(Component owner, Action change)
    {
        ScreenFader.FadeOutApplication_Coloured(FadeColour, 0.3f);
        owner.StartRoutine(WaitHidden(change));
    }

    private static System.Collections.IEnumerator WaitHidden(Action change)
    {
        // Waits only while the fader is between its two end states. Hidden is the normal way out;
        // if it reports visible instead, the loop also ends, so the scene change still happens,
        // just without cover. The log line tells the two cases apart.
        while (!ScreenFader.IsApplicationHidden && !ScreenFader.IsApplicationVisible)
            yield return null;
        Engine.Logging.Log.Info($"[Scenes] Fader {(ScreenFader.IsApplicationHidden ? "covers" : "is missing for")} the scene change");
        change();
    }

    /// <summary>A placeholder screen: the menu art under a panel with a heading; answers the panel.</summary>
    internal static RectTransform PlaceholderPanel(Canvas canvas, string heading)
    {
        Backdrop(canvas);
        var panel = UiParts.Rect("Panel", canvas, 0, 40, 440, 360);
        UiParts.Art(panel, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Heading", panel, 0, 110, 380, 60), heading, 44);
        // Pairs with the fade-out in FadeThen, using the same 0.3 seconds.
        canvas.GameObject.AddComponent<FadeInAtStart>(f => f.FadeInTimeInSeconds = 0.3f);
        return panel;
    }

    internal static RectTransform Backdrop(Canvas canvas) =>
        UiParts.Art(UiParts.Stretched("Background", canvas), "art/backgrounds/menu_background", ImageType.Simple).RectTransform;
}
