/*
 * Adds a canvas with the level debug tools to a running level scene, but only while debug mode is
 * on. Attach creates the controller that does the work, builds three panels and stores them in its
 * fields, then hangs buttons on them whose clicks call straight into the controller or the
 * bonus-level controller. The panels start parked beyond the top and bottom lines, and the
 * controller slides them in and out. The private helpers only build UI and keep no state.
 */
using Engine.UI;

namespace Match3;

/// <summary>Builds the level's debug panel when the developer switch is on (nothing otherwise): a "Debug" tab at the top left
/// slides in the level tools, the level picker (of bonus levels in a bonus level) with the board tools, and the log; E and R win and lose the level.</summary>
public static class Match3DebugPanel
{
    public const int SortingOrder = 950;
    private const float Top = 480;
    private const float Bottom = -480;
    private const float Column = 124;

    /// <summary>
    /// Hands back the scene it was given, so a caller can chain it, and adds nothing to it when
    /// debug mode is off.
    /// </summary>
    public static GameObject Attach(GameObject scene)
    {
        var runtime = scene.Runtime;
        if (!DebugMode.IsDebugMode(runtime))
            return scene;
        var canvas = UiParts.Canvas(runtime, "Match3DebugCanvas", SortingOrder);
        canvas.GameObject.AddComponent<DestroyOnCheatsDisabled>();
        var root = canvas.GetComponent<RectTransform>()!;
        var controller = canvas.GameObject.AddComponent<Match3InGameDebugController>();
        // The panels' fields are filled here because the controller's Start takes the log panel's
        // resting position from them. The log panel rests at -480 - 125 = -605 and opens by moving
        // up 250, to -355.
        controller._debugPanel = Panel(root, "DebugPanel", Top + 125, 250);
        controller._levelSelectPanel = Panel(root, "LevelSelectPanel", Top + 145, 210);
        controller._logPanel = Panel(root, "LogPanel", Bottom - 125, 240);
        controller._logContent = LogContent(controller._logPanel);
        FillTools(controller, controller._debugPanel);
        controller._levelSelectInput = DebugUi.Field(controller._levelSelectPanel, "LevelInput", -90, 52, 200, "level", InputContentType.IntegerNumber);
        // Both controllers share the one level field, so the number typed there serves the
        // bonus-level loader as well.
        var bonus = canvas.GameObject.AddComponent<BonusLevelInGameDebugController>(b =>
        {
            b._match3Debug = controller;
            b._levelSelectInput = controller._levelSelectInput;
        });
        DebugUi.Button(controller._levelSelectPanel, "LoadLevel", "Load level", 120, 52, 180, bonus.LoadLevel, "art/ui/button_pink");
        var keys = canvas.GameObject.AddComponent<DebugKeys>();
        keys.Fields.Add(controller._levelSelectInput);
        keys.Fields.AddRange(Match3DebugBoardTools.Build(controller, controller._levelSelectPanel));
        DebugUi.Button(root, "DebugTab", "Debug", -222, -215, 84, controller.AnimateDebugPanel, "art/ui/button_gold");
        return scene;
    }

    private static void FillTools(Match3InGameDebugController controller, RectTransform panel)
    {
        var tools = new (string Name, string Caption, Action Action)[]
        {
            ("PreviousLevel", "< Level", controller.GoToPreviousLevel), ("NextLevel", "Level >", controller.GoToNextLevel),
            ("ReloadLevel", "Reload", controller.ReloadLevel), ("LevelSelect", "Level/board", controller.OpenLevelSelect),
            ("WinLevel", "Win", controller.WinLevel), ("LoseLevel", "Lose", controller.LoseLevel),
            ("ViewLog", "Log", controller.OpenLogView), ("InputState", "Input state", controller.PrintInputState),
            ("SuperDiscoBall", "", controller.ToggleSuperDiscoBall), ("SwipeMode", "Swipe mode", controller.ChangeSwipeMode),
            ("SwipeLess", "Swipe -", controller.DecreaseSwipeDistance), ("SwipeMore", "Swipe +", controller.IncreaseSwipeDistance),
        };
        for (var i = 0; i < tools.Length; i++)
        {
            // Four tools to a row: the column is i % 4 and the row is i / 4 in whole numbers. For
            // i = 5 that is column 1, x = (1 - 1.5) * 124 = -62, one RowHeight below 85.
            var button = DebugUi.Button(panel, tools[i].Name, tools[i].Caption, (i % 4 - 1.5f) * Column, 85 - i / 4 * DebugUi.RowHeight, Column - 6, tools[i].Action);
            // This entry is found by its name, so a rename must be made here too, or the label
            // would stay blank. Its caption is empty because the controller writes the ON or OFF
            // text.
            if (tools[i].Name == "SuperDiscoBall")
                controller._superDiscoBallText = button.GetComponentInChildren<TextElement>();
        }
        controller._debugText = DebugUi.Text(panel, "DebugText", "", 0, -95, 480, 50, 16, left: false);
    }

    private static RectTransform Panel(RectTransform root, string name, float y, float height)
    {
        var panel = UiParts.Rect(name, root, 0, y, 520, height);
        UiParts.Art(panel, "art/ui/panel");
        return panel;
    }

    private static RectTransform LogContent(RectTransform logPanel)
    {
        var content = UiParts.Rect("LogContent", logPanel, 0, 0, 480, 220);
        // Lines stack from the top left in child order, which is why the controller makes a new
        // line the first child to show it on top.
        content.GameObject.AddComponent<VerticalLayoutGroup>(l =>
        {
            l.ChildAlignment = TextAnchor.UpperLeft;
            l.ChildForceExpandHeight = false;
            l.ChildForceExpandWidth = false;
        });
        return content;
    }
}
