using Engine.Threading;
using Engine.UI;

namespace Common;

/// <summary>Builds the main-menu scene: the five swiped pages with the bottom bar, the HUD counters, the input gate, the
/// navigation stack, the meta controller and the daily-gift dialog, and plays the menu music. While loaded it is the level start
/// that the menu's dialogs open.</summary>
public class MainMenuScene : Component, ILevelStartOpener
{
    private const float StatsSaveWaitSeconds = 3;

    private SpinnerDialogController? _spinner;

    public HorizontalPageSwipingScrollRect? Pages { get; private set; }
    public LoadGameSceneButton? PlayButton { get; private set; }
    public DailyGiftDialogController? GiftDialog { get; private set; }
    public HudPlusButtons? HudButtons { get; private set; }
    public ProfileHUDView? ProfileButton { get; private set; }

    public static GameObject Build(Runtime runtime) => BuildInSteps(runtime).Last();

    /// <summary>Builds the menu as <see cref="Build"/> does, a part a step: yields the menu's root after each.</summary>
    public static IEnumerable<GameObject> BuildInSteps(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "MainMenu", 0);
        GameScenes.Backdrop(canvas);
        var scene = canvas.GameObject.AddComponent<MainMenuScene>();
        Fashion.FashionStage.Build(runtime);
        Fashion.DownloadIcon.Add(canvas, -232, 252);
        yield return canvas.GameObject;
        (HorizontalPageSwipingScrollRect Pages, LoadGameSceneButton Play)? built = null;
        foreach (var step in MainMenuPages.BuildInSteps(canvas))
        {
            built = step;
            yield return canvas.GameObject;
        }
        var (pages, play) = built!.Value;
        var bar = MainMenuBottomBar.Build(runtime, pages);
        var hud = MainMenuHud.Build(canvas);
        yield return canvas.GameObject;
        scene.Pages = pages;
        scene.PlayButton = play;
        scene.GiftDialog = DailyGiftDialogController.Create(runtime);
        new GameObject(runtime, "NavigationStack", canvas.Transform).AddComponent<NavigationStack>();
        canvas.GameObject.AddComponent<MainMenuInputController>(gate =>
        {
            gate.MainMenuScrollView = pages;
            gate.MainMenuGraphicRaycasters = [canvas.GetComponent<GraphicRaycaster>()!, bar];
        });
        canvas.GameObject.AddComponent<Game.App.QVDMainMenuMetaController>(meta =>
        {
            meta.CoinsHUDView = hud.Coins;
            meta.StarsHUDView = hud.Stars;
            meta.StageSelectOpener = scene.Play;
            meta.LevelButtonFlourish = MainMenuBottomBar.Sparkle(play.GetComponent<RectTransform>()!);
        });
        Game.App.MainMenuShell.Add(canvas, pages, bar, hud.Coins);
        yield return canvas.GameObject;
        play.OnClick.AddListener(scene.Play);
        MainMenuPages.GiftButton(pages).OnClick.AddListener(() => scene.GiftDialog?.OpenDialog());
        MainMenuRewards.Build(canvas, hud, pages.BottomButtons![MainMenuBottomBar.HomePage].GetComponent<RectTransform>()!);
        scene.HudButtons = HudPlusButtons.Wire(canvas, hud);
        Game.App.MenuDialogs.Wire(canvas, pages);
        yield return canvas.GameObject;
        scene.ProfileButton = Game.App.QVDProfileHUDView.Add(canvas);
        WinStreakMenuButton.Add(canvas, scene.Play);
        Events2.SeasonalMenuViews.Add(canvas);
        EventsPageView.Add(pages.Pages[3].GetComponent<RectTransform>()!, 3, hud, play, scene.Play, pages.BottomButtons?.ElementAtOrDefault(3));
        canvas.GameObject.AddComponent<FadeInAtStart>(f => f.FadeInTimeInSeconds = 0.3f);
        yield return canvas.GameObject;
    }

    protected override void Awake() => Runtime.Singletons.Register<ILevelStartOpener>(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister<ILevelStartOpener>(this);

    protected override void Start()
    {
        SoundManager.SoundManager.Existing?.SwapMusicTracks("MainMenu", 0);
        StartRoutine(QueuePopupsOnceShown());
    }

    /// <summary>The popup queue drops what was queued while the menu was still loading, so the gift joins once the menu is the active scene.</summary>
    private System.Collections.IEnumerator QueuePopupsOnceShown()
    {
        while (LoadingManager.Instance is { } loader && (loader.IsLoading || !loader.IsMainMenuSceneActive))
            yield return null;
        GiftDialog?.QueueIfClaimable();
    }

    /// <summary>Starts the next level through the level-start flow (none left: says when the next life comes).</summary>
    public void Play()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        if (ProgressionHandler.Existing is not { } progression)
            return;
        if (LevelContent.IsEndOfContent(progression, Game.App.SetNextLevelText.GameMode))
        {
            Engine.Logging.Log.Info("[MainMenu] No level after level " + progression.GetLevelsCompleted(GameScenes.Match3Scene) + "; more levels are coming");
            BaseInstantiatedPopupDialogController.Existing?.InstantiateEndOfContentDialog();
            return;
        }
        // Checked before any life or streak is spent; the load logs why the file was refused.
        if (LoadLevelConfig.LoadLevel<Match3.LevelConfigFile>(Match3.GameModeMatch3.GAME_MODE, LevelStartFlow.NextLevel(progression), null) is null)
        {
            BaseInstantiatedPopupDialogController.Existing?.InstantiateLevelUnavailableDialog();
            return;
        }
        if (progression.GetNumLives() <= 0 && progression.HasInfiniteTimeExpired(StatDescriptions.INFINITE_LIVES_END_TIME))
        {
            ShowOutOfLives();
            return;
        }
        LevelStartFlow.For(this).Open(() =>
        {
            if (!LevelStartAds.BeforeLevel(EnterLevel))
                EnterLevel();
        });
    }

    void ILevelStartOpener.OpenLevelStart() => Play();

    /// <summary>Takes a life, saves "STATS" and swaps to the level.</summary>
    private void EnterLevel()
    {
        Fashion.ChallengesUIController.ResetBonusLevel();
        ProgressionHandler.Existing?.PrepareToEnterLevel(GameScenes.Match3Scene, "level");
        Runtime.Singletons.Get<Match3.ILevelEventProgress>()?.PrepareForInGameEvents();
        StartRoutine(SaveThenEnterLevel());
    }

    /// <summary>Saves "STATS" with the life taken, waiting (with a spinner, at most a few seconds) before the Play button swaps the menu for the level.</summary>
    private System.Collections.IEnumerator SaveThenEnterLevel()
    {
        if (Runtime.Singletons.Get<IStatsCloudSave>()?.SaveStatsToCloud() is { IsCompleted: false } save)
        {
            _spinner ??= SpinnerDialogController.Create(Runtime, Transform, "Saving...");
            _spinner.OpenDialog();
            var waited = 0f;
            while (!save.IsCompleted && waited < StatsSaveWaitSeconds)
            {
                yield return null;
                waited += Runtime.Time.UnscaledDeltaTime;
            }
            _spinner.CloseDialog();
            if (!save.IsCompleted)
                save.Forget("the STATS save before a level");
        }
        GameScenes.FadeThen(this, () => PlayButton?.LoadNextScene());
    }

    /// <summary>Opens the out-of-lives dialog through the popup factory; closing it gives the level road back to the player.</summary>
    private void ShowOutOfLives()
    {
        if (BaseInstantiatedPopupDialogController.Existing is not { } popups)
            return;
        if (HudButtons is { } hud)
            popups.UseOutOfLivesDialog(hud.OutOfLives, OnOutOfLivesHidden);
        popups.InstantiateOutOfLivesDialog(OnOutOfLivesHidden);
    }

    private void OnOutOfLivesHidden()
    {
        MainMenuInputController.Instance?.EnableMainMenuInput();
        GetComponentInChildren<Game.App.LevelRoad>()?.Refresh();
    }
}
