/*
 * Builds a developer overlay on its own canvas and forwards its buttons to QuenzaDebugManager and
 * QuenzaHandler. Build creates the open button and the hidden panel, then stores the text elements
 * that later calls write to. Update refreshes the timer and the hold caption each frame, while
 * operations that return text go through Run into the print field.
 */
using Common;
using Engine;
using Engine.UI;

namespace Dravik.Quenza;

/// <summary>The developer's analytics panel: a small "Analytics" button in the top corner opens it; it shows when the next
/// flush is due and the flush interval, and drives the debug manager: send now, test events, write and read the queue back,
/// print the queue file, hold every send.</summary>
public sealed class QuenzaDebugUI : Component
{
    public const int SortingOrder = 900;

    public TextElement? _timerView;
    public TextElement? _printField;
    public TextElement? _disableAllEventsLabel;
    public RectTransform? Panel;

    public static QuenzaDebugUI Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "QuenzaDebugCanvas", SortingOrder);
        // Keeps the canvas, and this component on it, through scene changes.
        runtime.DontDestroyOnLoad(canvas.GameObject);
        var ui = canvas.GameObject.AddComponent<QuenzaDebugUI>();
        var open = UiParts.Button(canvas, "AnalyticsDebugButton", "Analytics", 170, 430, 180, "art/ui/button_blue");
        open.OnClick.AddListener(ui.TogglePanel);
        var panel = UiParts.Rect("AnalyticsDebugPanel", canvas, 0, 40, 520, 700);
        UiParts.Art(panel, "art/ui/panel");
        ui.Panel = panel;
        ui._timerView = UiParts.Label(UiParts.Rect("Timer", panel, 0, 300, 480, 40), "", 24);
        ui._printField = UiParts.Label(UiParts.Rect("Print", panel, 0, -210, 480, 240), "", 14, bold: false);
        // Each button sits 88 below the last: 200, 112, 24 and -64, which leaves -152 for the hold
        // button.
        var row = 200f;
        foreach (var (name, caption, action) in new (string, string, Action)[]
        {
            ("SendNow", "Send now", ui.DebugSendPendingEvents), ("TestEvents", "Test events + cache", ui.DebugCacheProcess),
            ("Serialize", "Round-trip queue", ui.DebugSerializeProcessOnly), ("PrintFile", "Print queue file", ui.PrintCacheFile),
        })
        {
            UiParts.Button(panel, name, caption, 0, row, 420).OnClick.AddListener(action);
            row -= 88;
        }
        var hold = UiParts.Button(panel, "HoldSends", "", 0, row, 420, "art/ui/button_gold");
        ui._disableAllEventsLabel = hold.GetComponentInChildren<TextElement>();
        // The state is read at click time: a manager already holding sends gives false and
        // releases them, anything else gives true. Without a manager the call has no effect.
        hold.OnClick.AddListener(() => ui.ToggleDisableAllEvents(QuenzaDebugManager.Instance is not { DisableAllEvents: true }));
        panel.GameObject.SetActive(false);
        return ui;
    }

    public void TogglePanel() => Panel?.GameObject.SetActive(!Panel.GameObject.ActiveSelf);

    /// <summary>
    /// Clears the pending events first, so the cache run works on the test events queued here and
    /// not on earlier ones.
    /// </summary>
    public void DebugCacheProcess() => Run(manager =>
    {
        manager.DebugClearPendingEvents();
        QuenzaHandler.DebugTestEvents();
        return manager.DebugCacheProcess();
    });

    public void DebugSerializeProcessOnly() => Run(manager =>
    {
        manager.DebugClearPendingEvents();
        QuenzaHandler.DebugTestEvents();
        return manager.DebugSerializeProcessOnly();
    });

    public void DebugSendPendingEvents() => QuenzaDebugManager.Instance?.DebugSendPendingEvents();

    public void ToggleDisableAllEvents(bool value) => QuenzaDebugManager.Instance?.ToggleDisableAllEvents(value);

    public void PrintCacheFile() => Run(manager => manager.DebugPrintCacheFileContents());

    /// <summary>
    /// Passes the interval to the handler and, when there is one, to the debug manager too, so both
    /// get the same number of seconds.
    /// </summary>
    public void SetDelayTime(float seconds)
    {
        QuenzaHandler.SetDelayTime(seconds);
        QuenzaDebugManager.Instance?.DebugChangeInterval(seconds);
    }

    protected override void Update()
    {
        if (_timerView is not null)
            _timerView.Text = $"Next flush in {QuenzaHandler.GetNextPendingTime():hh\\:mm\\:ss} (every {QuenzaHandler.GetDelayTime():0.0} s)";
        if (_disableAllEventsLabel is not null)
            _disableAllEventsLabel.Text = QuenzaDebugManager.Instance is { DisableAllEvents: true } ? "Sends held: release" : "Hold all sends";
    }

    /// <summary>
    /// The conditions run left to right: without a manager the operation is not called, and a null
    /// or empty result leaves the earlier text standing. The print field is tested last, so the
    /// operation has its effects even when there is nowhere to show the text.
    /// </summary>
    private void Run(Func<QuenzaDebugManager, string?> operation)
    {
        if (QuenzaDebugManager.Instance is not { } manager || operation(manager) is not { Length: > 0 } text || _printField is null)
            return;
        // Cuts at 1500 characters and adds an ellipsis, so a 2000-character result shows 1501.
        _printField.Text = text.Length > 1500 ? text[..1500] + "…" : text;
    }
}
