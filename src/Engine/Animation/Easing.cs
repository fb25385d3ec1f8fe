/*
 * Maps linear progress to eased progress with pure functions that share no state. PingPong folds
 * elapsed time into 0..1 and hands it to Evaluate, which picks the formula. Evaluate does not
 * clamp its input, and the back and elastic curves leave 0..1 on the way.
 */
namespace Engine.Animation;

/// <summary>The easing functions: progress 0..1 in, eased progress out (0 at 0 and 1 at 1).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased progress of a back-and-forth loop <paramref name="seconds"/> in: 0 to 1 over <paramref name="halfPeriod"/>,
    /// back to 0 over the next, and so on.</summary>
    public static float PingPong(Ease ease, float seconds, float halfPeriod)
    {
        // The phase runs 0..2 over a full cycle and its second half is mirrored: 3 seconds with a
        // halfPeriod of 2 gives phase 1.5, so progress 0.5 on the way back.
        var phase = seconds / halfPeriod % 2;
        return Evaluate(ease, phase <= 1 ? phase : 2 - phase);
    }

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InOutCubic => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
        Ease.InBack => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t,
        Ease.OutBack => 1 + (BackOvershoot + 1) * MathF.Pow(t - 1, 3) + BackOvershoot * MathF.Pow(t - 1, 2),
        Ease.InOutBack => InOutBack(t),
        Ease.InBounce => 1 - OutBounce(1 - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InElastic => t is 0 or 1 ? t : -MathF.Pow(2, 10 * t - 10) * MathF.Sin((t * 10 - 10.75f) * (2 * MathF.PI / 3)),
        Ease.OutElastic => t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "unknown ease"),
    };

    private static float InOutBack(float t)
    {
        // Both halves use this same c, and both give 0.5 at t = 0.5, so the curve has no jump
        // there.
        const float c = BackOvershoot * 1.525f;
        return t < 0.5f
            ? MathF.Pow(2 * t, 2) * ((c + 1) * 2 * t - c) / 2
            : (MathF.Pow(2 * t - 2, 2) * ((c + 1) * (t * 2 - 2) + c) + 2) / 2;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // Four parabolas that each reach 1 where they meet: n equals d squared, so the first gives
        // 1 at t = 1 / d.
        if (t < 1 / d)
            return n * t * t;
        // The assignment runs before the second factor is read, so both factors use the shifted t
        // and the product is a square.
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
