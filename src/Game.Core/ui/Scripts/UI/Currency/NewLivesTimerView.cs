/*
 * Draws the lives counter by polling the lives timer manager in Awake and on every Update.
 * UpdateHUD picks what the time labels show: the regeneration countdown first, then the unlimited
 * lives countdown, otherwise the full text. ShowRemaining and ShowState each remember what they
 * last showed and return early while it is unchanged. Without a manager the labels and the
 * remembered values stay as they are.
 */
using Engine.UI;

namespace Common;

/// <summary>The lives counter: the lives number and icon by state, and the time left until the next life or until unlimited
/// lives end, read every frame from the lives timer and formatted only when the shown second changes.</summary>
public class NewLivesTimerView : HUDCounterView
{
    public const string DAYS_FORMAT = "{0:D2}:{1:D2}:{2:D2}:{3:D2}";
    public const string HOURS_FORMAT = "{0:D2}:{1:D2}:{2:D2}";
    public const string MINUTES_FORMAT = "{0:D2}:{1:D2}";

    // What the labels show: the whole seconds left, ShowsFull for the full text, Unshown before the first frame.
    private const long ShowsFull = -1;
    /// <summary>
    /// Differs from ShowsFull and from a seconds count, which is at least 0, so the first refresh
    /// is not skipped.
    /// </summary>
    private const long Unshown = long.MinValue;

    private LivesTimerState? _livesState;
    private long _shownSeconds = Unshown;

    public TextElement? LivesTimerTextDays { get; set; }
    public TextElement? LivesTimerTextHours { get; set; }
    public TextElement? LivesTimerTextMinutes { get; set; }
    public TextElement? LivesFullText { get; set; }
    public bool ShowTextForZeroLives { get; set; } = true;
    public Image? FullLivesImage { get; set; }
    public Image? PartialLivesImage { get; set; }
    public Image? NoLivesImage { get; set; }
    public Image? InfiniteLivesImage { get; set; }

    protected override void Awake() => UpdateHUD();

    protected override void Update() => UpdateHUD();

    public void UpdateHUD()
    {
        if (NewLivesTimerManager.Instance is not { } timer)
            return;
        var state = timer.LivesState;
        if (state.LivesRegenRunning)
            ShowRemaining(timer.GetLivesRegenTimeRemaining());
        else if (state.InfiniteLivesRunning)
            ShowRemaining(timer.GetInfiniteLivesTimeRemaining());
        else if (_shownSeconds != ShowsFull)
        {
            _shownSeconds = ShowsFull;
            SetActive(LivesFullText, true);
            SetActive(LivesTimerTextDays, false);
            SetActive(LivesTimerTextHours, false);
            SetActive(LivesTimerTextMinutes, false);
        }
        ShowState(state);
    }

    private void ShowRemaining(TimeSpan left)
    {
        // The cast drops the fraction, so 59.9 seconds counts as 59. Clamping at 0 keeps an
        // overdue timer from producing -1, which would be taken for ShowsFull.
        var seconds = Math.Max(0, (long)left.TotalSeconds);
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        // Everything is hidden first because the next second may belong to another label: going
        // from 3600 to 3599 moves the time from the hours label to the minutes label.
        SetActive(LivesFullText, false);
        SetActive(LivesTimerTextDays, false);
        SetActive(LivesTimerTextHours, false);
        SetActive(LivesTimerTextMinutes, false);
        var remaining = TimeSpan.FromSeconds(seconds);
        // The largest unit that is not zero picks the label: 90061 seconds gives 01:01:01:01 in
        // days, 3661 gives 01:01:01 in hours and 59 gives 00:59 in minutes.
        var (label, text) = remaining.TotalDays >= 1
            ? (LivesTimerTextDays, string.Format(DAYS_FORMAT, remaining.Days, remaining.Hours, remaining.Minutes, remaining.Seconds))
            : remaining.TotalHours < 1
                ? (LivesTimerTextMinutes, string.Format(MINUTES_FORMAT, remaining.Minutes, remaining.Seconds))
                : (LivesTimerTextHours, string.Format(HOURS_FORMAT, (int)remaining.TotalHours, remaining.Minutes, remaining.Seconds));
        if (label is null)
            return;
        label.GameObject.SetActive(true);
        label.Text = text;
    }

    private void ShowState(LivesTimerState state)
    {
        // An unchanged state stops here, which also keeps the flourish below from pulsing again on
        // every frame.
        if (_livesState == state)
            return;
        _livesState = state;
        if (AmountText is not null)
        {
            AmountText.GameObject.SetActive(!state.InfiniteLivesRunning && (ShowTextForZeroLives || state.NumLives != 0));
            // Written directly and not through ShowAmount, so Shown is not updated by this view.
            AmountText.Text = state.NumLives.ToString();
        }
        if (state.Flourish && Animator is not null)
            Pulse(pooled: false);
        // With a maximum of 5, 5 lives show the full image, 3 the partial one and 0 the empty one.
        // The unlimited image is set independently and can be active beside one of these.
        SetActive(FullLivesImage, state.NumLives >= state.MaxLives);
        SetActive(PartialLivesImage, state.NumLives > 0 && state.NumLives < state.MaxLives);
        SetActive(NoLivesImage, state.NumLives < 1);
        SetActive(InfiniteLivesImage, state.InfiniteLivesRunning);
    }

    private static void SetActive(Component? part, bool active) => part?.GameObject.SetActive(active);
}
