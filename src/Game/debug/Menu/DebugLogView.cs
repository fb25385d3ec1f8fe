/*
 * Builds the log panel once and then leaves it to the menu: buttons only change the captured type
 * or empty the logger, and a registered refresher rewrites the text.
 */
using Engine.Text;
using Engine.UI;

namespace Common;

/// <summary>The tagged debug log's kept lines of one type (newest last), with a button per type and one that clears them.</summary>
public static class DebugLogView
{
    public static TextElement Build(MainMenuDebugSceneController menu, RectTransform page, float top)
    {
        var shown = DebugLogger.DebugLogType.Events;
        var lines = DebugUi.Text(page, "DebugLogLines", "", 0, top - 40 - 160, 490, 320, 14);
        lines.Settings = lines.Settings with { Vertical = VerticalAlignment.Top, LineSpacing = 1f };
        var types = Enum.GetValues<DebugLogger.DebugLogType>();
        for (var i = 0; i < types.Length; i++)
        {
            // Each button's closure needs its own copy; capturing `i` would make a later click
            // index past the end of the array.
            var type = types[i];
            // With a step of 120, indexes 0, 1 and 2 land at -180, -60 and 60; index 3 would land
            // at 180, almost on Clear at 190.
            DebugUi.Button(page, "Log_" + type, type.ToString(), -180 + i * 120, top, 110, () => menu.Act("DebugLog", () =>
            {
                shown = type;
                return DebugOutcome.Done("Showing the " + type + " log");
            }), "art/ui/button_gold");
        }
        DebugUi.Button(page, "ClearDebugLog", "Clear", 190, top, 100, () => menu.Act("ClearDebugLog", () =>
        {
            DebugLogger.Instance?.ClearDebugText();
            return DebugOutcome.Done("The kept log lines are cleared");
        }), "art/ui/button_pink");
        // Reads `shown` on each refresh, so a type click needs no redraw of its own; a missing
        // logger and an empty log both give the "nothing logged yet" line.
        menu.AddRefresher(() => lines.Text = DebugLogger.Instance?.GetDebugStringsFormatted(shown) is { Length: > 0 } text
            ? "[" + shown + "]\n" + Plain(text)
            : "[" + shown + "] nothing logged yet");
        return lines;
    }

    /// <summary>The lines without their colour tags.</summary>
    private static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "</?color[^>]*>", "");
}
