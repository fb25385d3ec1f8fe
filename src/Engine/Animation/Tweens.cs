/*
 * Each factory stamps its tween with the runner's current frame and adds it to that runner, whose
 * Run skips it while that frame lasts. The typed To overloads only choose an interpolation and
 * forward to the generic one. The getter is read when the tween first applies, after any delay,
 * not when To is called.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Makes tweens on the runtime current here; each starts at once and runs until it completes or is killed.</summary>
public static class Tweens
{
    public static TweenRunner Runner => TweenRunner.For(Runtime.Current);

    public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate, EngineObject? target = null)
    {
        // Looked up once, so the frame stamp and the list come from the same runtime.
        var runner = Runner;
        return runner.Add(new ValueTween<T>(getter, setter, end, duration, interpolate, target) { CreatedFrame = runner.FrameOfCreation });
    }

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration, EngineObject? target = null) =>
        To(getter, setter, end, duration, Lerp, target);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, EngineObject? target = null) =>
        To(getter, setter, end, duration, Vector3.Lerp, target);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, EngineObject? target = null) =>
        To(getter, setter, end, duration, Vector2.Lerp, target);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration, EngineObject? target = null) =>
        To(getter, setter, end, duration, Lerp, target);

    /// <summary>Waits the seconds, then runs the callback.</summary>
    public static Tween DelayedCall(float seconds, Action callback, EngineObject? target = null)
    {
        // Completing the tween early runs the callback at once; a plain kill drops it.
        var runner = Runner;
        return runner.Add(new CallbackTween(seconds, target) { CreatedFrame = runner.FrameOfCreation }).OnComplete(callback);
    }

    public static Sequence Sequence(EngineObject? target = null)
    {
        var runner = Runner;
        return runner.Add(new Sequence(runner, target) { CreatedFrame = runner.FrameOfCreation });
    }

    public static int Kill(EngineObject target, bool complete = false) => Runner.Kill(target, complete);

    /// <summary>
    /// t is not clamped: a curve answering 1.2 takes 0 to 10 up to 12.
    /// </summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static Color Lerp(Color from, Color to, float t) => new(
        LerpByte(from.R, to.R, t),
        LerpByte(from.G, to.G, t),
        LerpByte(from.B, to.B, t),
        LerpByte(from.A, to.A, t));

    /// <summary>
    /// The difference is an int, so fading down works: 200 to 100 at 0.25 gives 175. The clamp must
    /// precede the cast, as 200 to 250 at 1.2 gives 260, held at 255.
    /// </summary>
    private static byte LerpByte(byte from, byte to, float t) => (byte)Math.Clamp(MathF.Round(from + (to - from) * t), 0, 255);
}
