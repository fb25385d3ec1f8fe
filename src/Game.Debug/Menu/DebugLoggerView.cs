using Engine.Text;
using Engine.UI;

namespace Common;

/// <summary>The tagged debug log's kept lines of one type (newest last, without their colour tags) in a text label; without the
/// developer switch it says that no lines are kept.</summary>
public sealed class DebugLoggerView : Component
{
    public const string CheatsDisabled = "Cheats are disabled, logs will not be displayed";

    public DebugLogger.DebugLogType _logType = DebugLogger.DebugLogType.Events;
    public TextElement? _debugText;

    public void PrintLog(string text)
    {
        if (_debugText is not null)
            _debugText.Text = text;
    }

    /// <summary>Shows the kept lines of <see cref="_logType"/> as they are now.</summary>
    public void Refresh()
    {
        if (!DebugMode.IsDebugMode(Runtime))
        {
            PrintLog(CheatsDisabled);
            return;
        }
        PrintLog(DebugLogger.For(Runtime)?.GetDebugStringsFormatted(_logType) is { Length: > 0 } text
            ? "[" + _logType + "]\n" + Plain(text)
            : "[" + _logType + "] nothing logged yet");
    }

    /// <summary>Builds the view on the page with a button per log type and one that clears the kept lines.</summary>
    public static DebugLoggerView Build(MainMenuDebugSceneController menu, RectTransform page, float top)
    {
        var lines = DebugUi.Text(page, "DebugLogLines", "", 0, top - 40 - 160, 490, 320, 14);
        lines.Settings = lines.Settings with { Vertical = VerticalAlignment.Top, LineSpacing = 1f };
        var view = lines.GameObject.AddComponent<DebugLoggerView>(v => v._debugText = lines);
        var types = Enum.GetValues<DebugLogger.DebugLogType>();
        for (var i = 0; i < types.Length; i++)
        {
            var type = types[i];
            DebugUi.Button(page, "Log_" + type, type.ToString(), -180 + i * 120, top, 110, () => menu.Act("DebugLog", () =>
            {
                view._logType = type;
                return DebugOutcome.Done("Showing the " + type + " log");
            }), "art/ui/button_gold");
        }
        DebugUi.Button(page, "ClearDebugLog", "Clear", 190, top, 100, () => menu.Act("ClearDebugLog", () =>
        {
            DebugLogger.Instance?.ClearDebugText();
            return DebugOutcome.Done("The kept log lines are cleared");
        }), "art/ui/button_pink");
        menu.AddRefresher(view.Refresh);
        return view;
    }

    protected override void Start() => Refresh();

    /// <summary>The lines without their colour tags.</summary>
    private static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "</?color[^>]*>", "");
}
