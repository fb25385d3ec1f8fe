/*
 * Shows the win streak as a filling row of steps, at the menu or after a level. Either Init method
 * reads the streaks, draws the steps and markers, and sets the start and end of the fill.
 * UpdateProgressBar then starts the fill, called by Init itself when asked to or else by the
 * caller later, and Update advances it each frame. When the fill ends, the bar is drawn again at
 * the new streak, which is when the markers move. The description dialog hides the bar and the
 * dialog behind it while open.
 */
using System.Globalization;
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>The alternate streak bar the win-streak test may choose: a row of steps, a fill, and markers on the current step.
/// In a level it fills from the streak before the level to the streak after it and then moves the markers (animated) to the
/// new step; after a loss a loss marker stands at the lost step while the bar empties. The "?" opens its description.</summary>
public sealed class WinStreakAlternateProgressBarUI : Component
{
    private int _currStreak;
    private int _previousStreak;
    private bool _inGame;
    /// <summary>
    /// Seconds into the fill. A value at or above ProgressBarUpdateTime means idle, so starting at
    /// 1 keeps a new bar still under the default time of 0.5.
    /// </summary>
    private float _currentProgressBarUpdateTime = 1;
    /// <summary>
    /// Counted in steps, not from 0 to 1, because the slider's maximum is the number of steps.
    /// </summary>
    private float _startingFraction;
    private float _targetFraction;
    private WinStreakAlternateDescriptionDialog? _descriptionDialog;
    private CanvasGroup? _priorDialogCanvasGroup;

    public Slider? ProgressSlider { get; set; }
    public TextElement? ProgressText { get; set; }
    public float ProgressBarUpdateTime { get; set; } = 0.5f;
    public List<WinStreakAlternateStepUI> Steps { get; } = [];
    /// <summary>
    /// While true, a bar that is still filling after a win holds its markers settled on the old
    /// step.
    /// </summary>
    public bool NoStepsIntro { get; set; } = true;
    public Transform? MarkerBackground { get; set; }
    public Transform? MarkerForeground { get; set; }
    public RectTransform? MarkerBackgroundLoss { get; set; }
    public MaskableGraphicOffscreenCallbackHandler? MarkerBackgroundLossOffscreenHandler { get; set; }
    public List<GameObject> NoStreakDisplay { get; } = [];
    public WinStreakAlternateStepUI? LossDisplay { get; set; }
    public WinStreakMultiplierUI? MultiplierUI { get; set; }
    public Button? DescriptionButton { get; set; }
    public Func<Runtime, WinStreakAlternateDescriptionDialog>? DescriptionDialogPrefab { get; set; }
    public CanvasGroup? SelfCanvasGroup { get; set; }

    public int CurrentStreak => _currStreak;
    public int PreviousStreak => _previousStreak;
    public WinStreakAlternateDescriptionDialog? DescriptionDialog => _descriptionDialog.Nullable();
    public bool IsFilling => _currentProgressBarUpdateTime < ProgressBarUpdateTime;

    public void InitFromMainMenu(bool showDescriptionButton, CanvasGroup? priorDialogCanvasGroup, bool updateProgressImmediate) =>
        Init(false, false, showDescriptionButton, priorDialogCanvasGroup, updateProgressImmediate);

    public void InitFromGame(bool didWin, bool showDescriptionButton, CanvasGroup? priorDialogCanvasGroup, bool updateProgressImmediate) =>
        Init(true, didWin, showDescriptionButton, priorDialogCanvasGroup, updateProgressImmediate);

    private void Init(bool fromInGame, bool didWin, bool showDescriptionButton, CanvasGroup? priorDialogCanvasGroup, bool updateProgressImmediate)
    {
        // Without progression, or with the streak locked, nothing is touched: the bar keeps the
        // look it had.
        if (ProgressionHandler.Existing is not { } progression || progression.IsBonusWinStreakLocked(false))
            return;
        _inGame = fromInGame;
        var steps = Steps.Count;
        if (ProgressSlider is not null)
            ProgressSlider.MaxValue = steps;
        // A streak beyond the last step counts as the last: 8 wins on a bar of five steps show as
        // 5.
        _currStreak = Math.Clamp(progression.GetBonusWinStreak(), 0, steps);
        if (fromInGame)
        {
            // Without a streak manager the value from the previous initialisation is kept.
            _previousStreak = Math.Clamp(WinStreakManager.Instance?.PreviousStreak ?? _previousStreak, 0, steps);
            // Only a streak that existed can be lost: 3 to 0 shows the loss marker, 0 to 0
            // doesn't.
            var lost = _previousStreak >= 1 && _currStreak == 0;
            MarkerBackgroundLoss?.GameObject.SetActive(lost);
            // Once the loss marker is out of sight, the bottom step plays its animation, with no
            // ring or crown to carry.
            if (lost)
                MarkerBackgroundLossOffscreenHandler?.SetOnInvisibleCallback(() => LossDisplay?.MarkAsCurrent_InGame(null, null));
            DrawInGame(_previousStreak, didWin ? _currStreak : 0);
        }
        else
        {
            MarkerBackgroundLoss?.GameObject.SetActive(false);
            DrawInMainMenu(_currStreak);
        }
        // Needs both streaks set above, and must come before UpdateProgressBar, which reads the
        // range set here.
        SetUpProgressBar(fromInGame, didWin);
        if (updateProgressImmediate)
            UpdateProgressBar();
        DescriptionButton?.GameObject.SetActive(showDescriptionButton);
        _priorDialogCanvasGroup = priorDialogCanvasGroup;
    }

    public void UpdateProgressBar()
    {
        // Nothing to fill, so the timer stays idle and no second draw follows. Exact comparison
        // works because both values come from whole numbers.
        if (_startingFraction == _targetFraction)
        {
            SetSlider(_targetFraction);
            return;
        }
        SetSlider(_startingFraction);
        // Resetting the timer is what makes Update run the fill.
        _currentProgressBarUpdateTime = 0;
    }

    public void OnOpenDescription()
    {
        if (DescriptionDialogPrefab is null)
        {
            Log.Error("Missing description dialog prefab");
            return;
        }
        // Built once and reused; Init replaces the close buttons' listeners on each opening, so
        // they don't pile up.
        _descriptionDialog ??= DescriptionDialogPrefab(Runtime);
        _descriptionDialog.Init(0, OnCloseDescription);
        _descriptionDialog.OpenDialog();
        SetShown(_priorDialogCanvasGroup, false);
        SetShown(SelfCanvasGroup, false);
    }

    public void OnCloseDescription()
    {
        DescriptionDialog?.HideDialog();
        SetShown(_priorDialogCanvasGroup, true);
        SetShown(SelfCanvasGroup, true);
    }

    protected override void Update()
    {
        if (_currentProgressBarUpdateTime >= ProgressBarUpdateTime)
            return;
        _currentProgressBarUpdateTime += Runtime.Time.DeltaTime;
        if (_currentProgressBarUpdateTime < ProgressBarUpdateTime)
        {
            // Linear fill: going from 2 to 3 in 0.5 seconds, the slider stands at 2.5 after 0.25
            // seconds.
            SetSlider(_startingFraction + (_targetFraction - _startingFraction) * _currentProgressBarUpdateTime / ProgressBarUpdateTime);
            return;
        }
        // Sets the exact target, since the last frame usually overshoots the time. The text
        // changes only now, having shown the old streak during the fill.
        SetSlider(_targetFraction);
        SetText(_currStreak);
        // With current equal to target, this draw lets the markers move to the new step.
        if (_inGame)
            DrawInGame(_currStreak, _currStreak);
        else
            DrawInMainMenu(_currStreak);
    }

    /// <summary>In steps: from the streak before the level to the streak after a win, or to 0 after a loss.</summary>
    private void SetUpProgressBar(bool fromInGame, bool didWin)
    {
        // Only a level's result with a streak manager has a range to fill; otherwise start and end
        // are equal and the bar stands still.
        if (fromInGame && WinStreakManager.Instance is not null)
        {
            _startingFraction = _previousStreak;
            _targetFraction = didWin ? _currStreak : 0;
            SetText(_previousStreak);
        }
        else
        {
            _startingFraction = _targetFraction = _currStreak;
            SetText(_currStreak);
        }
        SetSlider(_startingFraction);
    }

    private void DrawInMainMenu(int streak)
    {
        SetMarkersShown(streak > 0);
        NoStreakDisplay.ForEach(o => o.SetActive(streak == 0));
        // With no streak the steps are left as they are.
        if (streak < 1)
            return;
        var n = Steps.Count;
        for (var i = 1; i <= n; i++)
        {
            var step = Steps[i - 1];
            // Contents show from the current step upward: at streak 3, steps 1 and 2 have theirs
            // turned off.
            step.DisplayContents(i >= streak);
            if (i == streak || (streak > n && i == n))
                step.MarkAsCurrent_MainMenu(MarkerBackground, MarkerForeground);
        }
        if (streak == n)
            MultiplierUI?.ShowGlow();
    }

    /// <summary>
    /// Draws the steps for a move from current to target. Init passes the old and new streak; the
    /// end of the fill passes the new streak twice.
    /// </summary>
    private void DrawInGame(int current, int target)
    {
        var n = Steps.Count;
        // An unchanged streak at the last step or the one before is shown in its final pose
        // instead of playing its animation again.
        var settled = _currStreak == _previousStreak && target >= n - 1;
        var showMarker = current == target || !NoStepsIntro || (current >= 1 && target == 0);
        // Ring and crown are hidden at streak 0 and on a loss, where the loss marker stands in for
        // them.
        SetMarkersShown(current > 0 && !(current >= 1 && target == 0));
        // Shown only while the first win fills the bar from 0 to 1; the draw at the end of the
        // fill hides it.
        NoStreakDisplay.ForEach(o => o.SetActive(target == 1 && current == 0));
        // Reaching the top, such as 4 to 5 of five, starts the celebration with the draw before
        // the fill. The closing draw has current at the top already, so it doesn't repeat it.
        if (target >= n && current < n)
            WinStreakManager.Instance?.CelebrateInGameStreakMax(MultiplierUI?.Transform, ProgressBarUpdateTime);
        for (var i = 1; i <= n; i++)
        {
            var step = Steps[i - 1];
            step.DisplayContents(i >= target);
            if (!(i == current || (current > n && i == n)))
                continue;
            // A bar made for this dialog has its markers nowhere yet: while it fills they wait, settled, on the step before.
            if (!showMarker)
                step.MarkAsCurrent_MainMenu(MarkerBackground, MarkerForeground);
            else if (settled || target >= 1)
            {
                if (settled)
                    step.MarkAsCurrent_MainMenu(MarkerBackground, MarkerForeground);
                else
                    step.MarkAsCurrent_InGame(MarkerBackground, MarkerForeground);
            }
            else if (MarkerBackgroundLoss is { } loss && step.GetComponent<RectTransform>() is { } at)
            {
                // Moves the marker sideways to the lost step and keeps its height.
                loss.AnchoredPosition = loss.AnchoredPosition with { X = at.AnchoredPosition.X };
            }
        }
        if (current == n)
            MultiplierUI?.ShowGlow();
    }

    private void SetMarkersShown(bool shown)
    {
        MarkerBackground?.GameObject.SetActive(shown);
        MarkerForeground?.GameObject.SetActive(shown);
    }

    private void SetSlider(float value)
    {
        if (ProgressSlider is not null)
            ProgressSlider.Value = value;
    }

    private void SetText(int shown)
    {
        if (ProgressText is not null)
            ProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, Steps.Count);
    }

    /// <summary>
    /// Works through the canvas group and leaves the object active, so a fill in progress goes on
    /// while the bar is hidden.
    /// </summary>
    private static void SetShown(CanvasGroup? group, bool shown)
    {
        if (group is null)
            return;
        group.Alpha = shown ? 1 : 0;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }
}
