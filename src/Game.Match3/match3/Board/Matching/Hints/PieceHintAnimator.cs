using System.Numerics;
using Common;
using Engine;
using Engine.Animation;

namespace Match3;

/// <summary>The default piece's hint animations as tweens: "HIGHLIGHT" pulses the piece's scale while on, "SHIMMY" nudges its
/// current variant twice toward a direction and back. Entering and leaving the states is reported to the state handler.</summary>
public sealed class PieceHintAnimator : TweenAnimator
{
    public const float PulseScale = 1.15f;
    public const float PulseHalfPeriod = 0.35f;
    public const float NudgeDistance = 0.16f;
    public const float NudgeHalfTime = 0.14f;

    private Tween? _pulse;
    private Sequence? _nudge;
    private Transform? _nudged;
    private AnimatorStateHandler? _states;

    private AnimatorStateHandler? States => _states ??= GetComponent<AnimatorStateHandler>();

    public bool IsHighlighted => _pulse is not null;
    public bool IsNudging => _nudge is { IsKilled: false, IsComplete: false };

    public override void SetBool(string name, bool value)
    {
        if (name != PieceHintController.HighlightParameter || value == IsHighlighted)
            return;
        if (value)
        {
            _pulse = Tweens.To(() => Transform.LocalScale.X, s => Transform.LocalScale = new Vector3(s, s, 1), PulseScale, PulseHalfPeriod, GameObject)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            States?.OnStateEntered((int)PieceHintController.AnimationState.HIGHLIGHT);
            return;
        }
        _pulse?.Kill();
        _pulse = null;
        Transform.LocalScale = Vector3.One;
        States?.OnStateExited((int)PieceHintController.AnimationState.HIGHLIGHT);
    }

    public override void SetInteger(string name, int value)
    {
        if (name != PieceHintController.ShimmyParameter || value == (int)Directions.NONE || IsNudging)
            return;
        if (GetComponent<Piece>()?.GetCurrentPieceVariant()?.Transform is not { } target || target == Transform)
            return;
        _nudged = target;
        var offset = Offset((Directions)value) * NudgeDistance;
        _nudge = Tweens.Sequence(GameObject);
        for (var i = 0; i < 2; i++)
        {
            _nudge.Append(Tweens.To(() => target.LocalPosition, p => target.LocalPosition = p, offset, NudgeHalfTime, target.GameObject).SetEase(Ease.OutSine));
            _nudge.Append(Tweens.To(() => target.LocalPosition, p => target.LocalPosition = p, Vector3.Zero, NudgeHalfTime, target.GameObject).SetEase(Ease.InSine));
        }
        _nudge.OnKill(() => target.LocalPosition = Vector3.Zero);
        States?.OnStateEntered((int)PieceHintController.AnimationState.SHIMMY);
    }

    protected override void OnDisable()
    {
        _nudge?.Kill();
        if (_nudged is not null)
            _nudged.LocalPosition = Vector3.Zero;
        if (IsHighlighted)
            SetBool(PieceHintController.HighlightParameter, false);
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
