/*
 * Drives a menu tag that is shown either with a countdown to a stored end time or bare, while the
 * win-streak multiplier is active. Awake registers one instance in the Runtime's singletons, Start
 * picks the state, and StartTimer can be called again later. The UpdateTimer routine writes the
 * time left and takes the tag down at zero. _isRunning means that the tag is up in either state,
 * not that a countdown is going.
 */
using System.Collections;
using Engine.Routines;
using Engine.UI;

namespace Common;

/// <summary>The main menu's x2 tag: with the countdown of the x2 event-progress multiplier while it lasts, or the tag alone
/// while the win-streak multiplier is on.</summary>
public class X2MultiplierTimer : Component
{
    private DateTime _x2EndTime;
    private bool _isRunning;
    private Routine? _timerCoroutine;
    private bool _registered;

    public static X2MultiplierTimer? Instance => Runtime.CurrentOrNull?.Singletons.Get<X2MultiplierTimer>();

    public GameObject? TimerParent { get; set; }
    public GameObject? TagParent { get; set; }
    public TextElement? TimerText { get; set; }
    public Image? GoalIcon { get; set; }

    public bool IsRunning => _isRunning;

    protected override void Awake()
    {
        // A second instance destroys its own object and leaves _registered false, so its OnDestroy
        // does not unregister the first.
        if (Runtime.Singletons.Get<X2MultiplierTimer>() is not null)
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
        _registered = true;
    }

    protected override void Start()
    {
        if (EventManager.Instance is { WinStreakMultiplierActive: true })
            EnableTagWithoutTimer();
        else
            StartTimer();
    }

    protected override void OnDestroy()
    {
        if (_registered)
            Runtime.Singletons.Unregister(this);
    }

    public void StartTimer()
    {
        // The bare tag sets this flag too, so DisableTagAndTimer has to clear it before a
        // countdown can begin here.
        if (_isRunning)
            return;
        if (EventManager.Instance is { WinStreakMultiplierActive: true })
            EnableTagWithoutTimer();
        else if (ProgressionHandler.Existing is not { } progression || progression.HasInfiniteTimeExpired(StatDescriptions.X2_MULTIPLIER_END_TIME))
            DisableTagAndTimer();
        else
        {
            EnableTagAndTimer();
            StopCountdown();
            _timerCoroutine = StartRoutine(UpdateTimer());
        }
    }

    public void EnableTagWithoutTimer()
    {
        _isRunning = true;
        TimerParent?.SetActive(false);
        StopCountdown();
        ShowGoalIcon();
        TagParent?.SetActive(true);
    }

    /// <summary>
    /// Only shows the parts; StartTimer starts the routine that fills the text.
    /// </summary>
    public void EnableTagAndTimer()
    {
        _isRunning = true;
        TimerParent?.SetActive(true);
        TagParent?.SetActive(true);
        ShowGoalIcon();
    }

    public void DisableTagAndTimer()
    {
        _isRunning = false;
        TimerParent?.SetActive(false);
        TagParent?.SetActive(false);
        GoalIcon?.GameObject.SetActive(false);
        StopCountdown();
    }

    /// <summary>
    /// A running countdown reads _x2EndTime afresh on each turn, so calling this after the
    /// multiplier is extended lengthens it without a restart. Without a progression the end becomes
    /// MinValue, which ends the loop on its next turn.
    /// </summary>
    public void UpdateEndTime() => _x2EndTime = ProgressionHandler.Existing?.GetInfiniteEndTime(StatDescriptions.X2_MULTIPLIER_END_TIME) ?? DateTime.MinValue;

    /// <summary>Counts down on whole seconds, each time from the stored end time, and hides the tag at zero.</summary>
    private IEnumerator UpdateTimer()
    {
        UpdateEndTime();
        var remaining = _x2EndTime - Runtime.Clock.UtcNow;
        SetTimerText(remaining);
        // Waits out the fraction first, so that the one-second steps fall near whole seconds: with
        // 90.4 seconds left it waits 0.4.
        yield return new WaitForSecondsRealtime((float)(remaining.TotalSeconds - Math.Floor(remaining.TotalSeconds)));
        while ((remaining = _x2EndTime - Runtime.Clock.UtcNow) > TimeSpan.Zero)
        {
            SetTimerText(remaining);
            yield return new WaitForSecondsRealtime(1);
        }
        SetTimerText(TimeSpan.Zero);
        // Cleared before DisableTagAndTimer, whose StopCountdown would otherwise stop this routine
        // from inside itself.
        _timerCoroutine = null;
        DisableTagAndTimer();
    }

    private void SetTimerText(TimeSpan remaining)
    {
        if (TimerText is not null)
            TimerText.Text = BaseEventIcon.FormatRemaining(remaining);
    }

    private void ShowGoalIcon()
    {
        if (GoalIcon is null)
            return;
        // With no presentation or no address the goal icon is hidden, while the tag itself stays
        // up.
        var address = EventPresentation.Instance?.InGameCollectionEventGoalIconAddress();
        GoalIcon.GameObject.SetActive(address is not null);
        if (address is not null)
            GoalIcon.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(address, out _);
    }

    private void StopCountdown()
    {
        if (_timerCoroutine is not null)
            StopRoutine(_timerCoroutine);
        _timerCoroutine = null;
    }
}
