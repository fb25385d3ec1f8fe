/*
 * Runs the icon swap as a small state machine. AnimateToIcon stores the new icon and the callbacks
 * and enters HIDING; Update scales IconParent to zero, OnHidden swaps the icons and enters
 * SHOWING, and Update scales back up until OnShown ends it. FinishSwap runs whatever halves are
 * left in one go when the object is or becomes inactive, so waiting callbacks still fire.
 */
using System.Numerics;
using Engine.UI;

namespace Events2;

/// <summary>Holds one reward icon; <see cref="AnimateToIcon"/> shrinks the current icon away, swaps in the new one and grows it
/// back, reporting both halves; while it is off screen the swap happens at once.</summary>
public sealed class RewardViewParent : Component
{
    public enum AnimatorState
    {
        NONE = 0,
        HIDING = 1,
        HIDDEN = 2,
        SHOWING = 3,
        SHOWN = 4,
    }

    /// <summary>
    /// Length of one half, so a whole swap takes 0.4 s; 0.05 s into a half the scale is 0.75 when
    /// hiding and 0.25 when showing.
    /// </summary>
    public const float HalfSwapSeconds = 0.2f;

    private RewardIcon? _currentIcon;
    private RewardIcon? _pendingIcon;
    private Action? _onHiddenCallback;
    private Action? _onShownCallback;
    private float _phaseTime;

    public RectTransform? IconParent { get; set; }

    public AnimatorState State { get; private set; }

    public RewardIcon? CurrentIcon => _currentIcon;

    public void SetIcon(RewardIcon icon)
    {
        // Setting the icon already held must not destroy it.
        if (_currentIcon.IsAlive() && !ReferenceEquals(_currentIcon, icon))
            Destroy(_currentIcon!.GameObject);
        if (IconParent is not null)
            icon.SetParent(IconParent);
        _currentIcon = icon;
    }

    public void AnimateToIcon(RewardIcon icon, Action? onHiddenCallback, Action? onShownCallback)
    {
        (_pendingIcon, _onHiddenCallback, _onShownCallback) = (icon, onHiddenCallback, onShownCallback);
        icon.GameObject.SetActive(false);
        (State, _phaseTime) = (AnimatorState.HIDING, 0);
        if (!GameObject.ActiveInHierarchy)
            FinishSwap();
    }

    /// <summary>Off screen (the menu hidden behind a screen of its own) the swap does not wait for frames that never come.</summary>
    protected override void OnDisable() => FinishSwap();

    private void FinishSwap()
    {
        // OnHidden leaves the state at SHOWING, so the second half below runs in the same call.
        if (State == AnimatorState.HIDING)
            OnHidden();
        if (State != AnimatorState.SHOWING)
            return;
        // Update may have left the scale anywhere down to zero.
        if (IconParent is not null)
            IconParent.Transform.LocalScale = Vector3.One;
        OnShown();
    }

    protected override void Update()
    {
        if (State is not (AnimatorState.HIDING or AnimatorState.SHOWING))
            return;
        _phaseTime += Runtime.Time.DeltaTime;
        var t = Math.Clamp(_phaseTime / HalfSwapSeconds, 0, 1);
        if (IconParent is not null)
            IconParent.Transform.LocalScale = Vector3.One * (State == AnimatorState.HIDING ? 1 - t : t);
        if (t < 1)
            return;
        if (State == AnimatorState.HIDING)
            OnHidden();
        else
            OnShown();
    }

    private void OnHidden()
    {
        // Cleared before the call, so one swap runs it once.
        var callback = _onHiddenCallback;
        _onHiddenCallback = null;
        callback?.Invoke();
        // An icon destroyed while it waited is skipped, and the old one grows back.
        if (_pendingIcon.IsAlive())
        {
            _pendingIcon!.GameObject.SetActive(true);
            SetIcon(_pendingIcon);
        }
        _pendingIcon = null;
        (State, _phaseTime) = (AnimatorState.SHOWING, 0);
    }

    private void OnShown()
    {
        State = AnimatorState.SHOWN;
        var callback = _onShownCallback;
        _onShownCallback = null;
        callback?.Invoke();
    }
}
