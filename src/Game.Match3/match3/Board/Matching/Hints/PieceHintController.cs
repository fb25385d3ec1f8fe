/*
 * Hint calls are turned into two animator parameters, a bool for the glow and an integer for the
 * nudge direction. Start subscribes to the matching animation states, whose callbacks put the
 * parameters back to false and 0, so a hint needs no call from outside to end.
 */
using Engine.Animation;

namespace Match3;

/// <summary>Plays a piece's hint glow and its nudge toward the cell it should move into; each nudge plays once.</summary>
public sealed class PieceHintController : Component
{
    public const string HighlightParameter = "HIGHLIGHT";
    public const string ShimmyParameter = "SHIMMY";

    public enum AnimationState
    {
        HIGHLIGHT = 4,
        SHIMMY = 5,
    }

    private IAnimatorControl? _animator;
    private AnimatorStateHandler? _animatorStateHandler;

    protected override void Start()
    {
        _animator ??= GetComponent<IAnimatorControl>();
        _animatorStateHandler = GetComponent<AnimatorStateHandler>();
        _animatorStateHandler?.AddListenerExit((int)AnimationState.HIGHLIGHT, OnHighlightComplete);
        _animatorStateHandler?.AddListener((int)AnimationState.SHIMMY, OnShimmyComplete);
    }

    /// <summary>
    /// Looked up on demand, so a hint that comes before Start still reaches the animator; a failed
    /// lookup is tried again on the next call.
    /// </summary>
    private IAnimatorControl? Animator => _animator ??= GetComponent<IAnimatorControl>();

    public void ToggleHintHighlight(bool turnOn) => Animator?.SetBool(HighlightParameter, turnOn);

    public void HintShimmy(Directions direction) => Animator?.SetInteger(ShimmyParameter, (int)direction);

    public void OnHighlightComplete() => _animator?.SetBool(HighlightParameter, false);

    public void OnShimmyComplete() => _animator?.SetInteger(ShimmyParameter, 0);
}
