/*
 * Swings the layer around the rotation it had when Init ran, so Init must come before Shake;
 * OnShakeComplete then restores that rotation and clears the state.
 */
using Engine.Animation;

namespace Match3;

/// <summary>A chain link layer that also shakes when a link above it breaks.</summary>
public sealed class ChainBreakablePiece : BreakablePiece
{
    public const float ShakeSeconds = 0.25f;
    public const float ShakeDegrees = 9f;

    public enum AnimationState
    {
        NONE = 0,
        SHAKE = 1,
    }

    private float _restRotation;

    public AnimationState State { get; private set; }

    public override void Init(bool show)
    {
        _restRotation = Transform.LocalRotation;
        base.Init(show);
    }

    public void Shake()
    {
        State = AnimationState.SHAKE;
        Tweens.Kill(GameObject, complete: true);
        // Two full swings that die out as t nears 1: at t = 0.125 the sine is 1 and the offset is
        // 9 * 0.875, about 7.9 degrees.
        Tweens.To(() => 0f, t => Transform.LocalRotation = _restRotation + ShakeDegrees * MathF.Sin(t * MathF.PI * 4) * (1 - t),
            1f, ShakeSeconds, GameObject).OnComplete(OnShakeComplete);
    }

    public void OnShakeComplete()
    {
        Transform.LocalRotation = _restRotation;
        State = AnimationState.NONE;
    }
}
