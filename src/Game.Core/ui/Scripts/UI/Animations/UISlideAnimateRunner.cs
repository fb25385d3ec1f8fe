/*
 * Runs the slides as a small state machine: a request sets the sliding state, a routine moves the
 * items leg by leg, and the routine's end sets the resting state. A request against the running
 * slide goes into a single queue slot, which Update empties once nothing is sliding; one in the
 * same direction is dropped. Awake records the items' positions, so an item added later needs its
 * own Init before it can slide.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;

namespace Common;

/// <summary>Slides groups of UI items off and on screen with a wind-up overshoot; one request made during a slide waits
/// for it to end. While sliding it can keep main-menu input off.</summary>
public class UISlideAnimateRunner : Component
{
    public enum State
    {
        /// <summary>
        /// At rest with no slide made yet. It counts as showing, yet SlideInUI still plays from
        /// here, since only SHOWING and SLIDING_IN refuse it.
        /// </summary>
        NONE = 0,
        SHOWING = 1,
        SLIDING_IN = 2,
        HIDING = 3,
        SLIDING_OUT = 4,
    }

    private State _state;
    private bool _hasQueuedAnimation;
    private bool _queuedSlideIn;
    private Action? _queuedBeforeAction;
    private Action? _queuedAfterAction;

    public bool BlockInputWhileRunning { get; set; } = true;
    public bool HideOnAwake { get; set; }
    public AnimationCurve UiInOutCurve { get; set; } = AnimationCurve.Linear(0, 0, 1, 1);
    public float SlideTime { get; set; } = 0.5f;
    public bool UseWindup { get; set; } = true;
    public AnimationCurve WindupCurve { get; set; } = AnimationCurve.Linear(0, 0, 1, 1);
    public float WindupTime { get; set; } = 0.15f;
    public List<UISlideAnimateItem> ItemsToAnimate { get; set; } = [];

    public State CurrentState => _state;
    public bool IsAnimating => _state is State.SLIDING_IN or State.SLIDING_OUT;
    public bool IsShowing => _state is State.NONE or State.SHOWING or State.SLIDING_IN;
    public float Duration => UseWindup ? SlideTime + WindupTime : SlideTime;

    protected override void Awake()
    {
        foreach (var item in ItemsToAnimate)
            item.Init();
        _state = State.NONE;
        if (HideOnAwake)
            SlideOutImmediate();
    }

    protected override void Update()
    {
        if (IsAnimating || !_hasQueuedAnimation)
            return;
        // Cleared first, so the slot is free when the call below runs its before action, which may
        // queue the way back.
        _hasQueuedAnimation = false;
        if (_queuedSlideIn)
            SlideInUI(_queuedBeforeAction, _queuedAfterAction);
        else
            SlideOutUI(_queuedBeforeAction, _queuedAfterAction);
    }

    public void SlideOutUI(Action? before = null, Action? after = null)
    {
        if (_state is State.HIDING or State.SLIDING_OUT)
            return;
        if (_state == State.SLIDING_IN)
        {
            Queue(slideIn: false, before, after);
            return;
        }
        if (BlockInputWhileRunning)
            MainMenuInputController.Instance?.AddInputDisabler(this);
        // Set ahead of the before action, so a request made inside it sees a running slide:
        // another slide-out is ignored and a slide-in is queued.
        _state = State.SLIDING_OUT;
        before?.Invoke();
        StartRoutine(SlideOut(after));
    }

    public void SlideInUI(Action? before = null, Action? after = null)
    {
        if (_state is State.SHOWING or State.SLIDING_IN)
            return;
        if (_state == State.SLIDING_OUT)
        {
            Queue(slideIn: true, before, after);
            return;
        }
        if (BlockInputWhileRunning)
            MainMenuInputController.Instance?.DisableMainMenuInput();
        _state = State.SLIDING_IN;
        before?.Invoke();
        StartRoutine(SlideIn(after));
    }

    public void OnPress_SlideInUI() => SlideInUI();

    public void OnPress_SlideOutUI() => SlideOutUI();

    public void SlideOutImmediate() => Snap(State.HIDING, State.SLIDING_OUT, slideIn: false);

    public void SlideInImmediate() => Snap(State.SHOWING, State.SLIDING_IN, slideIn: true);

    /// <summary>Puts every item at its end of the slide at once; a slide already heading there only drops the queued one.</summary>
    private void Snap(State resting, State sliding, bool slideIn)
    {
        if (_state == resting)
            return;
        // A request queued during a slide runs the other way, so dropping it lets the items stay
        // where the running slide takes them.
        if (_state == sliding)
        {
            _hasQueuedAnimation = false;
            return;
        }
        foreach (var item in ItemsToAnimate)
            item.Rect.AnchoredPosition = slideIn ? item.OnScreenPosition : item.OffScreenPosition;
        _state = resting;
    }

    private void Queue(bool slideIn, Action? before, Action? after)
    {
        // The first request in the slot wins; later ones are dropped along with their actions.
        if (_hasQueuedAnimation)
            return;
        _hasQueuedAnimation = true;
        _queuedSlideIn = slideIn;
        _queuedBeforeAction = before;
        _queuedAfterAction = after;
    }

    private IEnumerator SlideOut(Action? after)
    {
        // With a wind-up the items pass through the wind-up position on the way out, and SlideIn
        // walks the same path back; by default that takes 0.15 + 0.5 = 0.65 seconds.
        if (UseWindup)
            yield return Leg(i => i.OnScreenPosition, i => i.WindupPosition, WindupCurve, WindupTime);
        yield return Leg(i => UseWindup ? i.WindupPosition : i.OnScreenPosition, i => i.OffScreenPosition, UiInOutCurve, SlideTime);
        // At rest before the after action runs, so that action can start a slide-in at once
        // instead of queuing it.
        _state = State.HIDING;
        if (BlockInputWhileRunning)
            MainMenuInputController.Instance?.RemoveInputDisabler(this);
        after?.Invoke();
    }

    private IEnumerator SlideIn(Action? after)
    {
        yield return Leg(i => i.OffScreenPosition, i => UseWindup ? i.WindupPosition : i.OnScreenPosition, UiInOutCurve, SlideTime);
        if (UseWindup)
            yield return Leg(i => i.WindupPosition, i => i.OnScreenPosition, WindupCurve, WindupTime);
        _state = State.SHOWING;
        if (BlockInputWhileRunning)
            MainMenuInputController.Instance?.EnableMainMenuInput();
        after?.Invoke();
    }

    /// <summary>
    /// Both places are read anew each frame, so UseWindup must keep its value during a slide. A
    /// duration of 0 skips the loop: nothing is divided by it and no item moves.
    /// </summary>
    private IEnumerator Leg(Func<UISlideAnimateItem, Vector2> from, Func<UISlideAnimateItem, Vector2> to, AnimationCurve curve, float duration)
    {
        var t = 0f;
        while (t < duration)
        {
            t += Runtime.Time.DeltaTime;
            // The last frame can overstep: with 0.1-second frames a 0.15-second leg ends at t =
            // 0.2, a ratio of 1.33. The clamp keeps items from being carried past either end.
            var a = Math.Clamp(curve.Evaluate(t / duration), 0, 1);
            foreach (var item in ItemsToAnimate)
                item.Rect.AnchoredPosition = from(item) + (to(item) - from(item)) * a;
            yield return null;
        }
    }
}
