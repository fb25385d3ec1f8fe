/*
 * Assembles the whole menu in code, in an order that matters: the empty pages come first because
 * the controller takes them as its tab groups, then the controller, which the buttons and page
 * builders need. Each page builder fills its own page and registers refreshers with the
 * controller. Showing the active tab comes last and brings all those values up to date.
 */
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>Builds the developer menu scene, loaded over the main menu: a full-screen panel with its tabs, the pages, the
/// feedback line and the close button. Without the developer switch the scene holds nothing.</summary>
public static class MainMenuDebugScene
{
    /// <summary>
    /// Higher than the 750 of MainMenuDebugEntry's tab, so the menu's canvas sorts above it.
    /// </summary>
    public const int SortingOrder = 950;
    public const float PageTop = 360;
    public const float RowStep = 48;
    public const float TabStep = 64;
    public static readonly string[] TabNames = ["Wallet", "Levels", "Clock", "Events", "Tools", "Player", "Server", "Tests"];

    /// <summary>
    /// Runs parallel to TabNames: entry i fills the page and answers to the tab of name i. A new
    /// tab needs an entry at the same position in both arrays.
    /// </summary>
    private static readonly Action<MainMenuDebugSceneController, RectTransform>[] Pages =
        [DebugWalletPage.Build, DebugLevelsPage.Build, DebugClockPage.Build, DebugEventsPage.Build, DebugToolsPage.Build, DebugPlayerPage.Build, DebugServerPage.Build, DebugTestsPage.Build];

    public static GameObject Build(Runtime runtime)
    {
        // Returns before any controller or page is made, so the scene still gets a root object but
        // no menu.
        if (!DebugMode.IsDebugMode(runtime))
        {
            Log.Warning("[DebugMenu] The debug menu needs the developer switch; the scene stays empty");
            return new GameObject(runtime, "MainMenuDebugScene").AddComponent<DestroyOnCheatsDisabled>().GameObject;
        }
        var canvas = UiParts.Canvas(runtime, "MainMenuDebugScene", SortingOrder);
        canvas.GameObject.AddComponent<DestroyOnCheatsDisabled>();
        var root = canvas.GetComponent<RectTransform>()!;
        var panel = UiParts.Rect("DebugPanel", root, 0, 0, 536, 956);
        UiParts.Art(panel, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Title", panel, -160, 440, 200, 50), "Developer menu", 24);
        var pages = TabNames.Select(name => Page(panel, name)).ToArray();
        var controller = canvas.GameObject.AddComponent<MainMenuDebugSceneController>(c => c.TabPagesCanvasGroups = pages);
        // Hiding can be refused, so it runs through Act, which shows the reason; closing returns
        // no outcome and is called directly.
        DebugUi.Button(panel, "HideDebugMenu", "Hide", 88, 440, 100, () => controller.Act("HideDebugMenu", controller.HideDebugMenu), "art/ui/button_gold");
        DebugUi.Button(panel, "CloseDebugMenu", "Close", 200, 440, 110, controller.CloseDebugScene, "art/ui/button_pink");
        BackToMenuButton(panel);
        for (var i = 0; i < TabNames.Length; i++)
        {
            // A for loop has one i for all its closures. Without this copy each tab would call
            // SwitchTabs(8), one past the last index, 7.
            var index = i;
            // Centres the row of tabs on the panel: with 8 tabs the offsets run from -3.5 to 3.5
            // steps, so x goes from -224 to 224. Each button is 60 wide, leaving a gap of 4.
            DebugUi.Button(panel, "Tab" + TabNames[i], TabNames[i], (i - (TabNames.Length - 1) / 2f) * TabStep, 388, TabStep - 4, () => controller.SwitchTabs(index), "art/ui/button_gold");
        }
        controller.Feedback = DebugUi.Text(panel, "Feedback", "", 0, -436, 500, 70, 18, left: false);
        for (var i = 0; i < Pages.Length; i++)
            Pages[i](controller, pages[i].GetComponent<RectTransform>()!);
        Toast(panel);
        controller.ShowTabPage(controller.ActiveTabIndex);
        return canvas.GameObject;
    }

    /// <summary>"Reload": a fresh main menu in place of the menus, as a new visit builds it.</summary>
    private static void BackToMenuButton(RectTransform panel)
    {
        var rect = UiParts.Rect("BackToMenu", panel, -12, 440, 96, DebugUi.RowHeight - 6);
        UiParts.Art(rect, "art/ui/button_blue", ImageType.Simple);
        var button = rect.GameObject.AddComponent<LoadSceneButton>();
        UiParts.Label(UiParts.Rect("Label", rect, 0, 2, 82, DebugUi.RowHeight - 16), "Reload", 20, colour: Engine.Rendering.Color.White);
        // The click goes to the button's own LoadNextScene, not through the controller, so no
        // answer appears in the feedback line.
        button.OnClick.AddListener(button.LoadNextScene);
    }

    /// <summary>The debug toast: a dark band over the page's foot, hidden until a debug text shows.</summary>
    private static void Toast(RectTransform panel)
    {
        var band = UiParts.Rect("DebugTextBand", panel, 0, -372, 500, 52);
        UiParts.Art(band, "art/ui/panel").Color = Engine.Rendering.Color.FromHex("#3A1F33");
        var text = DebugUi.Text(band, "DebugText", "", 0, 0, 480, 46, 17, left: false);
        text.Color = Engine.Rendering.Color.White;
        // The component sits on the band and is given the text to write to; the controller's
        // ShowDebugText reaches it through DebugText.Instance.
        band.GameObject.AddComponent<DebugText>(t => t._text = text);
    }

    private static CanvasGroup Page(RectTransform panel, string name)
    {
        var page = UiParts.Rect(name + "Page", panel, 0, -20, 520, 780);
        return page.GameObject.AddComponent<CanvasGroup>();
    }
}
