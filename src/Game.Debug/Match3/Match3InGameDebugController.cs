/*
 * Runs the match-3 level's debug tools on top of the base controller, with its fields filled by
 * the panel builder before Start. Awake registers it with the runtime's singletons and OnDestroy
 * takes it out, so Instance is valid between the two. Messages go both to the on-screen log and to
 * the engine log, while the swipe tools answer in the debug text. The log panel moves between two
 * positions recorded in Start, and one flag tells which end it is at.
 */
using System.Globalization;
using System.Numerics;
using Engine.Logging;
using Engine.Text;
using Engine.UI;

namespace Match3;

/// <summary>The match-3 level's debug panel: the framework's level tools, plus a log of its own (newest line on top), the
/// super-disco-ball switch, the input state and the swipe tuning.</summary>
public sealed class Match3InGameDebugController : InGameDebugController
{
    public const string LOG_CODE = "<color=#CC8899>[Match3InGameDebugController] </color>";
    public const float VIEW_LOG_OFFSCREEN_DISTANCE = 250;
    public const float SWIPE_DISTANCE_INCREMENT = 0.01f;

    public RectTransform? _logPanel;
    public RectTransform? _logContent;
    public TextElement? _superDiscoBallText;
    public TextElement? _debugText;
    /// <summary>
    /// Highest number of lines kept on the panel; a negative value counts as 0, which drops even
    /// the newest line at once.
    /// </summary>
    public int _messageLimit = 15;

    private bool _logPanelOpen;
    private Vector2 _logPanelStartPosition;
    private Vector2 _logPanelTargetPosition;

    /// <summary>
    /// Null when no runtime is current, so callers need the null check.
    /// </summary>
    public static Match3InGameDebugController? Instance => Runtime.CurrentOrNull?.Singletons.Get<Match3InGameDebugController>();

    public bool LogPanelOpen => _logPanelOpen;

    /// <summary>The log's lines, newest first.</summary>
    public IReadOnlyList<string> LogLines => _logContent?.Transform.Children.Select(static c => c.GameObject.GetComponent<TextElement>()?.Text ?? "").ToList() ?? [];

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    protected override void Start()
    {
        base.Start();
        // The resting position is read from the panel itself, so the panel must be assigned and
        // placed before Start; the open position lies 250 above it.
        if (_logPanel is not null)
            (_logPanelStartPosition, _logPanelTargetPosition) = (_logPanel.AnchoredPosition, _logPanel.AnchoredPosition + new Vector2(0, VIEW_LOG_OFFSCREEN_DISTANCE));
        RefreshSuperDiscoBallText();
    }

    public override void SlideOutUI()
    {
        base.SlideOutUI();
        // OpenLogView is a toggle, so without this check a closed log would slide in while the
        // rest slides out.
        if (_logPanelOpen)
            OpenLogView();
    }

    /// <summary>
    /// Opens the log when closed and closes it when open: the flag picks the direction of the slide
    /// and is then flipped.
    /// </summary>
    public void OpenLogView()
    {
        if (_logPanelOpen)
            Slide(_logPanel, _logPanelTargetPosition, _logPanelStartPosition);
        else
            Slide(_logPanel, _logPanelStartPosition, _logPanelTargetPosition);
        _logPanelOpen = !_logPanelOpen;
    }

    public void ToggleSuperDiscoBall()
    {
        // Without a progression store nothing is switched and the label reads OFF.
        if (ProgressionHandler.Existing is { } progression)
            progression.IsSuperDiscoBallActive = !progression.IsSuperDiscoBallActive;
        RefreshSuperDiscoBallText();
    }

    public void PrintInputState()
    {
        // Opens the log first so the new line can be seen; this happens even when no match-3 click
        // handler exists and no line is written.
        if (!_logPanelOpen)
            OpenLogView();
        if (HandlePlayerClicks.Instance is Match3HandlePlayerClicks clicks)
            LogMessage("", "Input state: " + clicks.State, MessageType.NONE);
    }

    public void LogMessage(string logCode, string message, MessageType messageType)
    {
        // The panel line gets a dash in front, the engine log gets the coloured prefix. Types
        // other than WARNING and ERROR, NONE included, are logged as Info.
        PostMessage("-" + message);
        switch (messageType)
        {
            case MessageType.WARNING:
                Log.Warning(LOG_CODE + message);
                break;
            case MessageType.ERROR:
                Log.Error(LOG_CODE + message);
                break;
            default:
                Log.Info(LOG_CODE + message);
                break;
        }
    }

    /// <summary>A new line on top of the log; past the limit the bottom line goes.</summary>
    public void PostMessage(string message)
    {
        if (_logContent is null)
            return;
        var line = UiParts.Label(UiParts.Rect("LogLine", _logContent, 0, 0, 470, 15), message, 14, bold: false);
        // Rich text is off, so tags inside a message appear as plain characters.
        line.Settings = line.Settings with { Horizontal = HorizontalAlignment.Left, RichText = false };
        line.Transform.SetAsFirstSibling();
        while (_logContent.Transform.ChildCount > Math.Max(_messageLimit, 0))
        {
            var bottom = _logContent.Transform.GetChild(_logContent.Transform.ChildCount - 1);
            // Detaching lowers ChildCount at once, so the loop moves on to its end even if Destroy
            // takes effect later.
            bottom.SetParent(null, false);
            Destroy(bottom.GameObject);
        }
    }

    public void ChangeSwipeMode()
    {
        if (SwipeManager.Instance is not { } swipes)
            return;
        // Switches between two modes; a mode that is neither of them goes to tile switching.
        if (swipes.GetSwipeMode() is TileSwitchMatch3Swiping)
        {
            swipes.SetSwipeMode<GameDistanceMatch3Swiping>();
            ShowDebugText("Setting swipe mode to new DISTANCE");
        }
        else
        {
            swipes.SetSwipeMode<TileSwitchMatch3Swiping>();
            ShowDebugText("Setting swipe mode to old TILE");
        }
    }

    public void IncreaseSwipeDistance() => ChangeSwipeDistance(SWIPE_DISTANCE_INCREMENT, "Increasing swipe distance to: ");

    public void DecreaseSwipeDistance() => ChangeSwipeDistance(-SWIPE_DISTANCE_INCREMENT, "Decreasing swipe distance to: ");

    private void ChangeSwipeDistance(float by, string message)
    {
        // Rounding to two decimals keeps repeated steps of 0.01 from gathering float error: 0.10
        // and one step gives 0.11. The value is static, so it changes in tile mode too, and the
        // text then adds a hint to switch modes.
        GameDistanceMatch3Swiping.DISTANCE_FOR_SWIPE = MathF.Round(GameDistanceMatch3Swiping.DISTANCE_FOR_SWIPE + by, 2);
        var text = message + string.Format(CultureInfo.InvariantCulture, "{0:F2}", GameDistanceMatch3Swiping.DISTANCE_FOR_SWIPE);
        if (SwipeManager.Instance?.GetSwipeMode() is not GameDistanceMatch3Swiping)
            text += "\n\nCHANGE SWIPE MODE TO SEE EFFECTS";
        ShowDebugText(text);
    }

    private void ShowDebugText(string text)
    {
        if (_debugText is not null)
            _debugText.Text = text;
        // Line breaks become spaces so that the engine log gets a single line, while the panel
        // keeps them.
        Log.Info(LOG_CODE + text.Replace("\n", " ", StringComparison.Ordinal));
    }

    private void RefreshSuperDiscoBallText()
    {
        if (_superDiscoBallText is not null)
            _superDiscoBallText.Text = "Super Disco Ball " + (ProgressionHandler.Existing?.IsSuperDiscoBallActive == true ? "ON" : "OFF");
    }
}
