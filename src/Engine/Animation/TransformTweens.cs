/*
 * Builds tweens from a getter, a setter, an end value and a duration, all through Tweens.To. Each
 * is registered with the transform's GameObject as its target, and KillTweens passes that same
 * object, so the two must stay in step.
 */
using System.Numerics;

namespace Engine.Animation;

/// <summary>Tweens of a transform's position, scale and rotation; they stop quietly when its object is destroyed.</summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform transform, Vector3 to, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, to, duration, transform.GameObject);

    public static Tween TweenMoveLocal(this Transform transform, Vector3 to, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, to, duration, transform.GameObject);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, to, duration, transform.GameObject);

    /// <summary>
    /// Spreads one factor over all three axes, so z is scaled too.
    /// </summary>
    public static Tween TweenScale(this Transform transform, float to, float duration) => transform.TweenScale(new Vector3(to, to, to), duration);

    /// <summary>Rotates about Z to the angle in degrees.</summary>
    public static Tween TweenRotate(this Transform transform, float degrees, float duration) =>
        Tweens.To(() => transform.LocalRotation, v => transform.LocalRotation = v, degrees, duration, transform.GameObject);

    /// <summary>
    /// Returns the result of Tweens.Kill; complete is passed on unchanged and is false unless
    /// given.
    /// </summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens.Kill(transform.GameObject, complete);
}
