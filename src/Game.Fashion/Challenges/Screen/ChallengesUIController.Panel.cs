using System.Collections;
using System.Numerics;

namespace Fashion;

/// <summary>The sliding panel: slides in from the right, out to the right, and switches between two on-screen states with
/// a dip at whose middle the state changes. Listeners wait in lists and run once, in the order added, at their point. Off screen
/// it waits clear of the screen's right edge, whatever the window's shape.</summary>
public sealed partial class ChallengesUIController
{
    public float SlideSeconds { get; set; } = 0.25f;

    private Action? _onMidSwitch;
    private Action? _onSlideInComplete;
    private Action? _onSlideOutComplete;
    private bool _uiShowing;
    private int _motion;
    private bool _moving;

    public bool IsPanelShowing => _uiShowing;

    public void SlideIn(Action? onSlideInComplete)
    {
        _onSlideInComplete += onSlideInComplete;
        if (_uiShowing)
        {
            RunPending(ref _onSlideInComplete);
            return;
        }
        _uiShowing = true;
        Move(PanelOffset, 0, () => OnSlideInFinished());
    }

    public void SlideOut(Action? onSlideOutComplete)
    {
        _onSlideOutComplete += onSlideOutComplete;
        if (!_uiShowing)
        {
            RunPending(ref _onSlideOutComplete);
            return;
        }
        _uiShowing = false;
        StateMachine?.DisableAllRaycasters();
        Move(0, PanelOffset, () => RunPending(ref _onSlideOutComplete));
    }

    public void SwitchScreens(Action onMidSwitch, Action onSwitchComplete, bool switchTitle)
    {
        if (!_uiShowing)
        {
            onMidSwitch();
            SlideIn(onSwitchComplete);
            return;
        }
        _onSlideInComplete += onSwitchComplete;
        _onMidSwitch += onMidSwitch;
        StateMachine?.DisableAllRaycasters();
        Move(0, PanelOffset * 0.35f, () =>
        {
            RunPending(ref _onMidSwitch);
            Move(PanelOffset * 0.35f, 0, () => OnSlideInFinished());
        });
    }

    public void AddOnSlideInCompleteListener(Action callback)
    {
        if (IsDialogShowing && _uiShowing)
            callback();
        else
            _onSlideInComplete += callback;
    }

    public void AddSlideOutCompleteListener(Action callback)
    {
        if (IsDialogShowing && _uiShowing)
            _onSlideOutComplete += callback;
        else
            callback();
    }

    public void ShowWrongChoiceWarning()
    {
        StateMachine?.DisableAllRaycasters();
        View?.WrongChoiceWarning?.SetActive(true);
    }

    public void HideWrongChoiceWarning(Action onHideComplete)
    {
        StateMachine?.DisableAllRaycasters();
        View?.WrongChoiceWarning?.SetActive(false);
        _onSlideInComplete += onHideComplete;
        OnSlideInFinished();
    }

    private void OnSlideInFinished()
    {
        if (CurrentState is { } state)
            state.OnSlideInComplete();
        else
            StateMachine?.EnableAllRaycasters();
        RunPending(ref _onSlideInComplete);
    }

    private static void RunPending(ref Action? pending)
    {
        var taken = pending;
        pending = null;
        taken?.Invoke();
    }

    /// <summary>The panel's place off screen: its left edge a little past the right edge of the screen it slides over.</summary>
    private float PanelOffset => View?.Panel is { ParentRect: { } screen } panel
        ? (screen.Size.X + panel.Size.X) / 2 + OffscreenClearance
        : Common.MainMenuLayout.Width + 40;

    private const float OffscreenClearance = 50;

    /// <summary>A window that changes shape while the panel is out leaves it out.</summary>
    protected override void Update()
    {
        if (!_uiShowing && !_moving && View?.Panel is { } panel && panel.AnchoredPosition.X != PanelOffset)
            panel.AnchoredPosition = new Vector2(PanelOffset, panel.AnchoredPosition.Y);
    }

    /// <summary>Moves the panel across over a fixed time; a newer motion cuts an older one short (its end runs at once).</summary>
    private void Move(float fromX, float toX, Action onEnd)
    {
        var motion = ++_motion;
        StartRoutine(MoveRoutine(motion, fromX, toX, onEnd));
    }

    private IEnumerator MoveRoutine(int motion, float fromX, float toX, Action onEnd)
    {
        var panel = View?.Panel;
        var duration = SlideSeconds * Math.Abs(toX - fromX) / PanelOffset;
        _moving = true;
        for (var t = 0f; t < duration && motion == _motion; t += Runtime.Time.UnscaledDeltaTime)
        {
            if (panel is not null)
                panel.AnchoredPosition = new Vector2(fromX + (toX - fromX) * Math.Clamp(t / duration, 0, 1), panel.AnchoredPosition.Y);
            yield return null;
        }
        if (panel is not null)
            panel.AnchoredPosition = new Vector2(toX, panel.AnchoredPosition.Y);
        if (motion == _motion)
            _moving = false;
        onEnd();
    }
}
