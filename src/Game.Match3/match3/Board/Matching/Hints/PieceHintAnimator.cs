/*
 * Plays two independent effects, each with its own clock that is negative while the effect is off.
 * SetBool switches the pulse and SetInteger starts a nudge; Update then advances whichever clocks
 * are running. The pulse scales the piece's own transform while the nudge moves the transform of
 * its variant, so both can run at once without overwriting each other. Disabling the component
 * ends both and restores scale and position.
 */
using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>The default piece's hint animations, stepped each frame without making anything new: "HIGHLIGHT" pulses the piece's
/// scale while on, "SHIMMY" nudges its current variant twice toward a direction and back. Entering the states is reported to the
/// state handler.</summary>
public sealed class PieceHintAnimator : TweenAnimator
{
    public const float PulseScale = 1.15f;
    public const float PulseHalfPeriod = 0.35f;
    public const float NudgeDistance = 0.16f;
    public const float NudgeHalfTime = 0.14f;
    /// <summary>
    /// Two trips out and two back, so a nudge lasts 4 * 0.14 = 0.56 seconds.
    /// </summary>
    private const int NudgeHalves = 4;

    private float _pulseTime = -1;
    private float _nudgeTime = -1;
    private Vector3 _nudgeOffset;
    /// <summary>
    /// Kept from the start of the nudge, so that the same transform is put back even if the current
    /// variant changes meanwhile.
    /// </summary>
    private Transform? _nudged;
    private AnimatorStateHandler? _states;

    private AnimatorStateHandler? States => _states ??= GetComponent<AnimatorStateHandler>();

    public bool IsHighlighted => _pulseTime >= 0;
    public bool IsNudging => _nudgeTime >= 0;

    public override void SetBool(string name, bool value)
    {
        // Repeating the current value is ignored; otherwise a second true would restart the pulse.
        if (name != PieceHintController.HighlightParameter || value == IsHighlighted)
            return;
        if (value)
        {
            _pulseTime = 0;
            States?.OnStateEntered((int)PieceHintController.AnimationState.HIGHLIGHT);
            return;
        }
        _pulseTime = -1;
        // The pulse can stop at any size, so the scale is set back here.
        Transform.LocalScale = Vector3.One;
        States?.OnStateExited((int)PieceHintController.AnimationState.HIGHLIGHT);
    }

    /// <summary>A direction starts a nudge unless one runs; the nudge plays to its end.</summary>
    public override void SetInteger(string name, int value)
    {
        if (name != PieceHintController.ShimmyParameter || value == (int)Directions.NONE || IsNudging)
            return;
        // The piece's own transform is refused because the nudge overwrites the local position and
        // ends by setting it to zero, which would displace the whole piece.
        if (GetComponent<Piece>()?.GetCurrentPieceVariant()?.Transform is not { } target || target == Transform)
            return;
        _nudged = target;
        _nudgeOffset = Offset((Directions)value) * NudgeDistance;
        _nudgeTime = 0;
        States?.OnStateEntered((int)PieceHintController.AnimationState.SHIMMY);
    }

    protected override void Update()
    {
        var delta = Runtime.Time.DeltaTime;
        if (IsHighlighted)
        {
            _pulseTime += delta;
            var scale = Tweens.Lerp(1, PulseScale, Easing.PingPong(Ease.InOutSine, _pulseTime, PulseHalfPeriod));
            Transform.LocalScale = new Vector3(scale, scale, 1);
        }
        if (IsNudging)
            StepNudge(delta);
    }

    protected override void OnDisable()
    {
        // Update no longer finishes the effects once disabled, so they are ended here; going
        // through SetBool also reports the exit from the highlight.
        EndNudge();
        if (IsHighlighted)
            SetBool(PieceHintController.HighlightParameter, false);
    }

    /// <summary>Out to the offset and back, twice: out eases off, back eases in.</summary>
    private void StepNudge(float delta)
    {
        _nudgeTime += delta;
        // Also ends the nudge when its target is gone, before the position below is written.
        if (_nudgeTime >= NudgeHalves * NudgeHalfTime || _nudged?.GameObject.IsAlive() != true)
        {
            EndNudge();
            return;
        }
        // Even halves go out, odd ones come back. At 0.21 seconds the quotient is 1.5, so half is
        // 1 and progress 0.5; reach is then about 0.71 and the variant sits about 0.11 from its
        // rest position.
        var half = (int)(_nudgeTime / NudgeHalfTime);
        var progress = _nudgeTime / NudgeHalfTime - half;
        var reach = half % 2 == 0 ? Easing.Evaluate(Ease.OutSine, progress) : 1 - Easing.Evaluate(Ease.InSine, progress);
        _nudged!.LocalPosition = _nudgeOffset * reach;
    }

    private void EndNudge()
    {
        // Assumes the variant rests at local zero. Without a running nudge the target is null and
        // only the fields are reset.
        if (_nudged?.GameObject.IsAlive() == true)
            _nudged!.LocalPosition = Vector3.Zero;
        _nudged = null;
        _nudgeTime = -1;
    }

    private static Vector3 Offset(Directions direction) => direction switch
    {
        Directions.UP => Vector3.UnitY,
        Directions.DOWN => -Vector3.UnitY,
        Directions.LEFT => -Vector3.UnitX,
        Directions.RIGHT => Vector3.UnitX,
        _ => Vector3.Zero,
    };
}
