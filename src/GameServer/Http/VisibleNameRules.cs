using System.Globalization;
using System.Text;

namespace GameServer.Http;

/// <summary>Checks on names that other players see: no control characters, no zero-width characters and no characters that
/// change the writing direction, which could hide or disguise a name.</summary>
public static class VisibleNameRules
{
    /// <summary>The first forbidden character, or nothing when the text is clean.</summary>
    public static Rune? ForbiddenCharacter(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsForbidden(rune))
            {
                return rune;
            }
        }

        return null;
    }

    public static string Describe(Rune rune) => $"U+{rune.Value:X4}";

    private static bool IsForbidden(Rune rune) =>
        Rune.IsControl(rune)
        || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
        || rune.Value is 0x2028 or 0x2029 or 0x115F or 0x1160 or 0x3164 or 0xFFA0;
}
