/*
 * Build creates the panel, its edge tab and its controls in code and wires each button to a method
 * of the component. Operations that return text go through Run, which needs a live
 * QuenzaDebugManager and prints the result in the panel. Update rewrites the timer and the hold
 * button's caption every frame from the handler and the manager, so the panel keeps no copy of
 * their state.
 */
using System.Globalization;
using Engine.Text;
using Engine.UI;

namespace Dravik.Quenza;

/// <summary>The developer's analytics panel: a thin "Analytics" tab on the screen's top edge opens it and its cross closes it;
/// it shows when the next flush is due, takes a new flush interval, and drives the debug manager: send now, test events, write
/// and read the queue back, print the queue file, cache and quit, hold every send. The button sits under every dialog, so it
/// never takes a dialog's taps; the open panel sits above them.</summary>
public sealed class QuenzaDebugUI : Component
{
    public const int SortingOrder = 900;
    /// <summary>Above the menu, its tab bar and the level's HUD, below every dialog.</summary>
    public const int ButtonSortingOrder = 20;
    /// <summary>
    /// Columns sit at -125 and 125, so their centres are 250 apart and buttons 240 wide leave a gap
    /// of 10.
    /// </summary>
    private const float ColumnX = 125;
    private const float ColumnWidth = 240;
    /// <summary>
    /// Limit on the printed text, counted after Run has added its spaces and without the closing
    /// ellipsis.
    /// </summary>
    private const int PrintedCharacters = 1300;

    public TextElement? _timerView;
    public TextElement? _printField;
    public TextElement? _disableAllEventsLabel;
    public InputField? _delayTimeInputField;
    public RectTransform? Panel;

    public static QuenzaDebugUI Build(Runtime runtime)
    {
        var canvas = UiParts.Canvas(runtime, "QuenzaDebugCanvas", SortingOrder);
        runtime.DontDestroyOnLoad(canvas.GameObject);
        // The component sits on the canvas, not on the panel, so hiding the panel does not
        // deactivate it and the edge tab can open the panel again.
        var ui = canvas.GameObject.AddComponent<QuenzaDebugUI>();
        // A child of the panel's canvas, so it lives across scene loads with it, yet it has a
        // sorting order of its own.
        var buttonCanvas = UiParts.Canvas(runtime, "AnalyticsDebugButtonCanvas", ButtonSortingOrder, canvas.Transform);
        buttonCanvas.RectTransform.Stretch();
        DebugUi.EdgeTab(buttonCanvas.RectTransform, "AnalyticsDebugButton", "Analytics", MainMenuDebugEntry.TabX, MainMenuDebugEntry.TabWidth, ui.TogglePanel, "art/ui/button_blue");
        var panel = UiParts.Rect("AnalyticsDebugPanel", canvas, 0, -30, 520, 760);
        UiParts.Art(panel, "art/ui/panel");
        ui.Panel = panel;
        var close = UiParts.Rect("AnalyticsDebugClose", panel, 236, 356, 56, 56);
        UiParts.Art(close, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("X", close, 0, 3, 44, 44), "x", 30, colour: Engine.Rendering.Color.White);
        close.GameObject.AddComponent<Button>().OnClick.AddListener(ui.TogglePanel);
        ui._timerView = UiParts.Label(UiParts.Rect("Timer", panel, 0, 325, 480, 40), "", 24);
        ui.BuildIntervalRow(panel, 250);
        var controls = new (string Name, string Caption, Action Action)[]
        {
            ("SendNow", "Send now", ui.DebugSendPendingEvents), ("PrintFile", "Print queue file", ui.PrintCacheFile),
            ("TestEvents", "Test events + cache", ui.DebugCacheProcess), ("Serialize", "Round-trip queue", ui.DebugSerializeProcessOnly),
            ("CacheAndQuit", "Cache and quit", ui.DebugCacheProcessAndQuit),
        };
        // Two buttons to a row, 88 apart, by integer division: index 3 lands right at 160 - 1 * 88
        // = 72, index 4 left at 160 - 2 * 88 = -16.
        for (var i = 0; i < controls.Length; i++)
            UiParts.Button(panel, controls[i].Name, controls[i].Caption, Column(i), 160 - i / 2 * 88, ColumnWidth).OnClick.AddListener(controls[i].Action);
        // Takes the next free cell: with five controls, index 5 is the right column at -16. Its
        // caption is empty because Update fills it in.
        var hold = UiParts.Button(panel, "HoldSends", "", Column(controls.Length), 160 - controls.Length / 2 * 88, ColumnWidth, "art/ui/button_gold");
        ui._disableAllEventsLabel = hold.GetComponentInChildren<TextElement>();
        // Asks for the opposite of the current state. Without a manager the pattern gives true,
        // and ToggleDisableAllEvents then does nothing.
        hold.OnClick.AddListener(() => ui.ToggleDisableAllEvents(QuenzaDebugManager.Instance is not { DisableAllEvents: true }));
        ui._printField = UiParts.Label(UiParts.Rect("Print", panel, 0, -225, 470, 290), "", 13, bold: false);
        // Rich text is off so that angle brackets in the printed data show as they are, and
        // automatic sizing is off so that the text keeps its size of 13.
        ui._printField.Settings = ui._printField.Settings with
        {
            AutoSize = false,
            Horizontal = HorizontalAlignment.Left,
            Vertical = VerticalAlignment.Top,
            RichText = false,
            LineSpacing = 1f,
        };
        panel.GameObject.SetActive(false);
        return ui;
    }

    public void TogglePanel() => Panel?.GameObject.SetActive(!Panel.GameObject.ActiveSelf);

    /// <summary>
    /// Clears the pending events before raising the test events, so the two do not mix. Without a
    /// manager Run skips the whole operation, test events included.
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

    /// <summary>Writes the test events to the queue file, then quits; the next start sends what the file holds.</summary>
    public void DebugCacheProcessAndQuit()
    {
        DebugCacheProcess();
        Runtime.Quit();
    }

    public void DebugSendPendingEvents() => QuenzaDebugManager.Instance?.DebugSendPendingEvents();

    public void ToggleDisableAllEvents(bool value) => QuenzaDebugManager.Instance?.ToggleDisableAllEvents(value);

    public void PrintCacheFile() => Run(manager => manager.DebugPrintCacheFileContents());

    /// <summary>The interval typed in the field, when it reads as a number; other text changes nothing.</summary>
    public void SetDelayTime()
    {
        // Parsed the same way in every locale: "2.5" is read as 2.5, while "2,5" fails and leaves
        // the interval alone.
        if (_delayTimeInputField is not null && float.TryParse(_delayTimeInputField.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            SetDelayTime(seconds);
    }

    /// <summary>
    /// The handler takes the interval even when there is no debug manager; the manager is told only
    /// if it exists.
    /// </summary>
    public void SetDelayTime(float seconds)
    {
        QuenzaHandler.SetDelayTime(seconds);
        QuenzaDebugManager.Instance?.DebugChangeInterval(seconds);
    }

    /// <summary>
    /// Fills the field with the current interval, such as "30.0", without raising its change event.
    /// </summary>
    protected override void Start() => _delayTimeInputField?.SetTextWithoutNotify(QuenzaHandler.GetDelayTime().ToString("0.0", CultureInfo.InvariantCulture));

    protected override void Update()
    {
        // Colons in a custom time format must be escaped; 90 seconds shows as 00:01:30.
        if (_timerView is not null)
            _timerView.Text = $"Next flush in {QuenzaHandler.GetNextPendingTime():hh\\:mm\\:ss} (every {QuenzaHandler.GetDelayTime():0.0} s)";
        if (_disableAllEventsLabel is not null)
            _disableAllEventsLabel.Text = QuenzaDebugManager.Instance is { DisableAllEvents: true } ? "Sends held: release" : "Hold all sends";
    }

    /// <summary>
    /// Runs the operation only if a manager exists. A null or empty result leaves the earlier
    /// printout in place.
    /// </summary>
    private void Run(Func<QuenzaDebugManager, string?> operation)
    {
        if (QuenzaDebugManager.Instance is not { } manager || operation(manager) is not { Length: > 0 } text || _printField is null)
            return;
        // The space after each comma gives long serialized text places to wrap: "a,b" becomes "a,
        // b".
        var spaced = text.Replace(",", ", ", StringComparison.Ordinal);
        _printField.Text = spaced.Length > PrintedCharacters ? spaced[..PrintedCharacters] + "…" : spaced;
    }

    private static float Column(int index) => index % 2 == 0 ? -ColumnX : ColumnX;

    private void BuildIntervalRow(RectTransform panel, float y)
    {
        UiParts.Label(UiParts.Rect("IntervalLabel", panel, -150, y, 170, 60), "Flush every (s)", 22, bold: false);
        var slot = UiParts.Rect("IntervalSlot", panel, 20, y, 140, 76);
        _delayTimeInputField = DialogParts.TextField(slot, "DelayTime", 0, 140, "s", 6);
        _delayTimeInputField.ContentType = InputContentType.DecimalNumber;
        // The submitted text is ignored because SetDelayTime reads the field itself, so Enter and
        // the Set button take the same path.
        _delayTimeInputField.OnSubmit.AddListener(_ => SetDelayTime());
        UiParts.Button(panel, "SetInterval", "Set", 170, y, 130).OnClick.AddListener(SetDelayTime);
    }
}
