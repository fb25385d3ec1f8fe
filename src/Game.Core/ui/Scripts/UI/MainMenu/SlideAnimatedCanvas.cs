/*
 * Moves a canvas between idle, sliding in and sliding out, and accepts a new slide only when idle.
 * A slide sets the state and fires the animator trigger; the animator's entry into state 0 calls
 * ResetAnimationState, which allows the next one. Awake adds that listener and records the sorting
 * order that is restored later.
 */
using Engine.Animation;
using Engine.UI;

namespace Common;

/// <summary>A canvas that slides in and out through its animator's "SLIDE_IN" and "SLIDE_OUT" triggers and can be
/// brought in front while it shows; the animator's entry into state 0 ends a slide.</summary>
public class SlideAnimatedCanvas : Component
{
    public enum AnimationState
    {
        IDLE = 0,
        SLIDE_IN = 1,
        SLIDE_OUT = 2,
    }

    private int _defaultSortingOrder;
    private AnimationState _animationState;

    public Canvas? Canvas { get; set; }
    public Animator? Animator { get; set; }
    public AnimatorStateHandler? AnimatorStateHandler { get; set; }

    public bool IsAnimating => _animationState != AnimationState.IDLE;

    protected override void Awake()
    {
        AnimatorStateHandler?.AddListener(0, ResetAnimationState);
        _defaultSortingOrder = Canvas?.SortingOrder ?? 0;
    }

    public void SlideIn(bool bringToFront, int sortingOrder)
    {
        // A call made during a slide is dropped, not queued, and its sorting order is ignored with
        // it.
        if (IsAnimating)
            return;
        _animationState = AnimationState.SLIDE_IN;
        // The trigger name is the enum member's name, so renaming the member changes the trigger
        // sent.
        Animator?.SetTrigger(nameof(AnimationState.SLIDE_IN));
        if (bringToFront)
            SetSortingOrder(sortingOrder);
    }

    public void SlideOut(bool resetSortingOrder)
    {
        if (IsAnimating)
            return;
        if (resetSortingOrder && AnimatorStateHandler is not null)
        {
            void RestoreOnce()
            {
                // Removes itself first, so that one slide out restores the order once and
                // listeners do not pile up over repeated slides.
                AnimatorStateHandler.RemoveListenerExit(2, RestoreOnce);
                ResetSortingOrder();
            }
            AnimatorStateHandler.AddListenerExit(2, RestoreOnce);
        }
        _animationState = AnimationState.SLIDE_OUT;
        Animator?.SetTrigger(nameof(AnimationState.SLIDE_OUT));
    }

    public void SetSortingOrder(int order)
    {
        if (Canvas is not null)
            Canvas.SortingOrder = order;
    }

    public void ResetSortingOrder() => SetSortingOrder(_defaultSortingOrder);

    public void ResetAnimationState() => _animationState = AnimationState.IDLE;
}
