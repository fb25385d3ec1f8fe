/*
 * Converts enum values to names and text to values, with null for no match.
 */
namespace Common;

/// <summary>Names and parsing of enumeration values.</summary>
public static class EnumExtensions
{
    public static string? GetName<T>(this T value) where T : struct, Enum => Enum.GetName(value);

    /// <summary>
    /// Enum.TryParse accepts any number in range as text, so IsDefined is needed to reject numbers
    /// without a member.
    /// </summary>
    public static T? TryParseEnum<T>(this string? text, bool ignoreCase = false) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase, out var parsed) && Enum.IsDefined(parsed) ? parsed : null;
}
