/*
 * Parses, fades and blends immutable colours; each operation returns a new value, and Lighten goes
 * through Mix.
 */
using System.Globalization;
using ArtGen.Paints;

namespace ArtGen.Raster;

/// <summary>Straight-alpha colour with channels in 0..1; usable directly as a solid paint.</summary>
public readonly record struct Colour(float R, float G, float B, float A) : IPaint
{
    public static readonly Colour Transparent = new(0, 0, 0, 0);

    public static Colour Hex(string hex)
    {
        // Takes two hex digits per channel: "#FF8000" gives R 1, G 128/255 and B 0, with alpha 1
        // because fewer than eight digits remain.
        var digits = hex.TrimStart('#');
        float Channel(int index) => int.Parse(digits.AsSpan(index * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Colour(Channel(0), Channel(1), Channel(2), digits.Length >= 8 ? Channel(3) : 1f);
    }

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public Colour Fade(float factor) => this with { A = A * factor };

    /// <summary>Mixes towards another colour in premultiplied space, so transparent ends add no dark fringe.</summary>
    public Colour Mix(Colour other, float t)
    {
        var a = A + (other.A - A) * t;
        // Guards the division by a below; two fully transparent ends land here.
        if (a <= 0f)
        {
            return Transparent;
        }

        var fromAlpha = A;
        // Weights channels by alpha, then divides it out: opaque red mixed halfway to Transparent
        // stays pure red at alpha 0.5.
        float Channel(float from, float to) => (from * fromAlpha + (to * other.A - from * fromAlpha) * t) / a;
        return new Colour(Channel(R, other.R), Channel(G, other.G), Channel(B, other.B), a);
    }

    /// <summary>
    /// White borrows this colour's alpha, so the mix leaves alpha as it was.
    /// </summary>
    public Colour Lighten(float t) => Mix(new Colour(1, 1, 1, A), t);

    public Colour Sample(float x, float y) => this;
}
