using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Input;
using Engine.Logging;
using Engine.UI;
using Match3;

namespace App.Driver;

/// <summary>For window tests (--screens-tour PREFIX), in the window's shape at start: a player of six won levels answers the
/// popups the menu opens with (PREFIX_popup_1, _2, ...), taps each menu page's tab, then Play for the level-start dialog and its Play for the level, shooting PREFIX_shop, _looks, _events,
/// _crowns, _home, _level_start and _level. Logs for each where its title and main controls lie ("on screen" or "off screen")
/// and which of the page's other parts lie off the picture, then "[ScreensTour] done".</summary>
public sealed class ScreensTour(string screenshotPrefix) : MenuTour
{
    private const int LevelsWon = 6;
    private const double PopupStandsSeconds = 0.8;

    /// <summary>The pages in the order the tour visits them, each with the names of its main controls.</summary>
    private static readonly (int Page, string Shot, string[] Main)[] Visits =
    [
        (0, "shop", []), (1, "looks", ["DressUp"]), (3, "events", ["EventColumns"]),
        (4, "crowns", ["ProfileButton", RewardRoadButton.ButtonName, "Settings"]), (2, "home", ["PlayButton"]),
    ];

    public override bool OpenFirstScene(Runtime runtime) => BecomeReturningPlayer(runtime);

    /// <summary>Before the menu first opens: the player has won six levels and seen the tutorials, as a returning player has.</summary>
    public static bool BecomeReturningPlayer(Runtime runtime, int levelsWon = LevelsWon)
    {
        runtime.MakeCurrent();
        var store = runtime.Singletons.Require<ProgressionHandler>();
        store.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
        store.SetLevelsCompleted(GameModeMatch3.GAME_MODE, levelsWon);
        store.SaveImmediately();
        return false;
    }

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(0.5, () =>
        {
            InputSystem.Install(Runtime.Current, Pointer);
            Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
            WaitFor = () => ClosePopupsUntilQuiet(dialog => LookedAt(window, dialog));
        });
        foreach (var (page, shot, main) in Visits)
        {
            Script.Then(0.3, () =>
            {
                Pointer.Tap(PointerScript.Centre(Menu().Pages!.BottomButtons[page]));
                WaitFor = () => Menu().Pages is { IsSwipeSettled: true } pages && pages.GetCurrentPageIndex() == page;
            });
            Script.Then(1.0, () => ShootPage(window, page, shot, main));
        }
        Script.Then(0.3, () =>
        {
            Pointer.Tap(PointerScript.Centre(Menu().PlayButton!));
            WaitFor = () => LevelStartFlow.For(Menu()).Dialog is { IsReadyForInput: true };
        });
        Script.Then(0.5, () =>
        {
            var dialog = LevelStartFlow.For(Menu()).Dialog!;
            Log.Info($"[ScreensTour] level_start: {ScreenPlacement.Screen(window)}, title {ScreenPlacement.Placed(dialog.TitleText)}, "
                + $"main {ScreenPlacement.Placed(dialog.PlayButton)}, close {ScreenPlacement.Placed(dialog.CloseButton)}");
            window.RequestScreenshot($"{screenshotPrefix}_level_start.png");
        });
        Script.Then(0.3, () =>
        {
            Pointer.Tap(PointerScript.Centre(LevelStartFlow.For(Menu()).Dialog!.PlayButton!));
            WaitFor = static () => Board.Instance is not null && ScreenFader.IsApplicationVisible && TourScenes.Find<Match3SceneController>()?.Hud is not null;
        });
        Script.Then(1.5, () =>
        {
            var hud = TourScenes.Find<Match3SceneController>()!.Hud!;
            var panel = hud.Canvas.GameObject.GetComponentsInChildren<RectTransform>().Single(static r => r.GameObject.Name == "TopPanel");
            Log.Info($"[ScreensTour] level: {ScreenPlacement.Screen(window)}, title {ScreenPlacement.Placed(panel)}, main {ScreenPlacement.Placed(hud.Powerups)}, "
                + $"settings {ScreenPlacement.Placed(hud.SettingsButton)}");
            window.RequestScreenshot($"{screenshotPrefix}_level.png");
        });
        Script.Then(0.3, () =>
        {
            Log.Info("[ScreensTour] done");
            IsDone = true;
        });
    }

    private readonly List<BasePopupDialogController> _popups = [];
    private double _popupSince;

    /// <summary>Shoots a popup once it has stood a moment; true when it may close.</summary>
    private bool LookedAt(RaylibWindow window, BasePopupDialogController dialog)
    {
        var now = Runtime.Current.Time.Time;
        if (_popups.LastOrDefault() != dialog)
        {
            _popupSince = now;
            _popups.Add(dialog);
        }
        if (now - _popupSince < PopupStandsSeconds)
            return false;
        Log.Info($"[ScreensTour] popup {dialog.GameObject.Name}: {ScreenPlacement.Screen(window)}, title {ScreenPlacement.Placed(dialog.TitleText)}, "
            + $"close {ScreenPlacement.Placed(dialog.CloseButton)}");
        window.RequestScreenshot($"{screenshotPrefix}_popup_{_popups.Count}.png");
        return true;
    }

    private void ShootPage(RaylibWindow window, int index, string shot, string[] mainNames)
    {
        var page = Menu().Pages!.Pages[index].GetComponent<RectTransform>()!;
        var parts = page.Transform.Children.Select(static c => c.GameObject).Where(static o => o.ActiveInHierarchy)
            .Select(static o => o.GetComponent<RectTransform>()).OfType<RectTransform>().ToList();
        var title = parts.First(static p => p.GameObject.Name is "Heading" or "Title");
        var main = index == 0 ? ShopPacks(page) : parts.Where(p => mainNames.Contains(p.GameObject.Name)).ToList();
        var mainPlace = main.Count == 0 ? "missing" : main.All(static m => ScreenPlacement.Placed(m) == "on screen") ? "on screen" : "off screen";
        var off = parts.Where(static p => ScreenPlacement.Placed(p) != "on screen").Select(static p => p.GameObject.Name).ToList();
        Log.Info($"[ScreensTour] {shot}: {ScreenPlacement.Screen(window)}, title {ScreenPlacement.Placed(title)}, main {mainPlace}"
            + (off.Count == 0 ? "" : ", off the picture: " + string.Join(", ", off)));
        window.RequestScreenshot($"{screenshotPrefix}_{shot}.png");
    }

    /// <summary>The shop's pack cards, the page's main controls.</summary>
    private static List<RectTransform> ShopPacks(RectTransform page) =>
        ShopPageController.Instance!.ShopItems.Where(item => item.Transform.Parent == page.Transform).Select(static item => item.GetComponent<RectTransform>()!).ToList();

    private static MainMenuScene Menu() => TourScenes.Find<MainMenuScene>()!;
}
