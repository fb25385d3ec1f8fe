/*
 * Create assembles the canvas, panel, list and buttons in code, then gives the canvas and list to
 * the DebugPrintDialog on the root, whose Clear and Hide the buttons call.
 */
namespace Common;

/// <summary>Builds the debug print dialog over every scene (above the debug menu), hidden until shown: its list, "Clear" and "Close".</summary>
public static class DebugPrintDialogTemplate
{
    public const int SortingOrder = 960;

    public static DebugPrintDialog Create(Runtime runtime)
    {
        var root = new GameObject(runtime, "DebugPrintDialog");
        root.AddComponent<DestroyOnCheatsDisabled>();
        runtime.DontDestroyOnLoad(root);
        var canvas = UiParts.Canvas(runtime, "DebugPrintCanvas", SortingOrder, root.Transform);
        var panel = UiParts.Rect("DebugPrintPanel", canvas, 0, 240, 530, 450);
        UiParts.Art(panel, "art/ui/panel");
        UiParts.Label(UiParts.Rect("Title", panel, -110, 190, 260, 44), "Debug print", 26);
        // A height of 360 shows 18 lines of LineHeight 20; the default limit of 30 needs
        // scrolling.
        var list = UiParts.VerticalList("DebugPrintList", panel, 0, -25, 500, 360);
        var dialog = root.AddComponent<DebugPrintDialog>(d => (d._canvas, d._loggerScrollRect, d._contentTrans) = (canvas, list, list.Content));
        DebugUi.Button(panel, "ClearDebugPrint", "Clear", 105, 190, 100, dialog.Clear, "art/ui/button_gold");
        DebugUi.Button(panel, "CloseDebugPrint", "Close", 205, 190, 95, dialog.Hide, "art/ui/button_pink");
        // Hide deactivates only the canvas, a child of the root, so the dialog's Update still
        // takes the toggle key and queued log entries.
        dialog.Hide();
        return dialog;
    }
}
