using System.Globalization;

namespace Events2;

/// <summary>The maths of turning left-over tokens into the season's reward, in single precision as the configuration holds it.</summary>
public static class TokenConversion
{
    /// <summary>tokens × rate in single precision, rounded halves to even, capped at <paramref name="max"/>; never below 0.</summary>
    public static int ConvertedAmount(float rate, int tokens, int max)
    {
        var product = (float)(rate * (float)tokens);
        var rounded = (int)MathF.Round(product, MidpointRounding.ToEven);
        return Math.Max(0, Math.Min(rounded, max));
    }

    /// <summary>The rate as a whole percentage, rounded halves to even in single precision: 0.125 gives 12, 0.035 gives 4.</summary>
    public static int WholePercent(float rate) => (int)MathF.Round((float)(rate * 100f), MidpointRounding.ToEven);

    /// <summary>The rate clamped to 0..1 as a percentage in the plain form of a single-precision number: 0.125 gives "12.5".</summary>
    public static string PercentText(float rate) => ((float)(Math.Clamp(rate, 0f, 1f) * 100f)).ToString(CultureInfo.InvariantCulture);
}
