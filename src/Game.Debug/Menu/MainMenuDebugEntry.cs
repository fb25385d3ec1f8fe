namespace Common;

/// <summary>The main menu's way into the developer menu: a thin "Debug" tab on the screen's top edge, on a canvas of its own above
/// the menu's dialogs, made only with the developer switch on; hidden while the debug-buttons manager hides the debug buttons.</summary>
public static class MainMenuDebugEntry
{
    public const string ButtonName = "DebugMenuButton";
    public const int SortingOrder = 750;

    /// <summary>The tab sits left of the top edge's middle, the analytics tab right of it.</summary>
    public const float TabX = 60;
    public const float TabWidth = 110;

    public static GameObject Attach(GameObject menu)
    {
        if (!DebugMode.IsDebugMode(menu.Runtime))
            return menu;
        var canvas = UiParts.Canvas(menu.Runtime, "DebugMenuEntry", SortingOrder, menu.Transform);
        canvas.GameObject.AddComponent<DestroyOnCheatsDisabled>();
        canvas.RectTransform.Stretch();
        var button = DebugUi.EdgeTab(canvas.RectTransform, ButtonName, "Debug", -TabX, TabWidth, Open, "art/ui/button_gold");
        canvas.GameObject.AddComponent<DebugButtonsVisibility>(v => v.Buttons = button.GameObject);
        return menu;
    }

    public static void Open()
    {
        if (LoadingManager.Instance is { } loader && !loader.IsSceneLoaded(MainMenuDebugSceneController.SceneName) && !loader.IsLoading)
            loader.LoadScene(MainMenuDebugSceneController.SceneName, LoadSceneMode.Additive, MainMenuDebugSceneController.SceneName, false);
    }
}
