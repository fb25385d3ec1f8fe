/*
 * Blends the colour keys and the alpha keys separately, through the same Blend method, and joins
 * the two results into one colour. Describe writes the same keys as text, which the gradient
 * texture caches use as part of their keys.
 */
using System.Globalization;
using Engine.Rendering;

namespace Common;

/// <summary>Colour keys and alpha keys over 0..1, blended linearly between keys and held past the first and last.</summary>
public sealed class ColorGradient
{
    public List<(Color Color, float Time)> ColorKeys { get; } = [];
    public List<(byte Alpha, float Time)> AlphaKeys { get; } = [];

    public Color Evaluate(float time)
    {
        // Without colour keys the result is white, and without alpha keys it is opaque.
        var rgb = Blend(ColorKeys, time, static k => new[] { k.Color.R, k.Color.G, k.Color.B }, static k => k.Time, [255, 255, 255]);
        var alpha = Blend(AlphaKeys, time, static k => new[] { k.Alpha }, static k => k.Time, [255]);
        return new Color(rgb[0], rgb[1], rgb[2], alpha[0]);
    }

    /// <summary>Text that is equal exactly when two gradients have equal keys.</summary>
    public string Describe() =>
        string.Join(";", ColorKeys.Select(k => k.Color.ToHex() + "@" + k.Time.ToString("R", CultureInfo.InvariantCulture)))
        + "|" + string.Join(";", AlphaKeys.Select(k => k.Alpha + "@" + k.Time.ToString("R", CultureInfo.InvariantCulture)));

    private static byte[] Blend<T>(List<T> keys, float time, Func<T, byte[]> channels, Func<T, float> timeOf, byte[] none)
    {
        if (keys.Count == 0)
            return none;
        // Keys may be added in any order; the sorted copy leaves the list as it was, and keys with
        // equal times keep their list order.
        var ordered = keys.OrderBy(timeOf).ToList();
        if (time <= timeOf(ordered[0]))
            return channels(ordered[0]);
        for (var i = 1; i < ordered.Count; i++)
        {
            if (time > timeOf(ordered[i]))
                continue;
            var (a, b) = (ordered[i - 1], ordered[i]);
            var span = timeOf(b) - timeOf(a);
            // Between keys at 0.2 and 0.6, time 0.3 gives 0.25, so a channel going from 0 to 200
            // becomes 50.
            var f = span <= 0 ? 1 : (time - timeOf(a)) / span;
            var (from, to) = (channels(a), channels(b));
            return [.. from.Select((c, n) => (byte)MathF.Round(c + (to[n] - c) * f))];
        }
        return channels(ordered[^1]);
    }
}
