/*
 * Holds a colour as four bytes and converts it to and from hex text, red first and alpha last, so
 * the text from ToHex parses back through FromHex to an equal colour.
 */
using System.Globalization;

namespace Engine.Rendering;

/// <summary>An 8-bit RGBA colour.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Magenta = new(255, 0, 255);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading # optional).</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        if ((digits.Length != 6 && digits.Length != 8) || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw new FormatException($"'{hex}' is not a #RRGGBB or #RRGGBBAA colour");
        // Six digits carry no alpha, so the value moves up one byte and gets 255: "FF8000" becomes
        // 0xFF8000FF, which splits into 255, 128, 0, 255.
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        return new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public Color WithAlpha(byte alpha) => this with { A = alpha };

    public string ToHex() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
