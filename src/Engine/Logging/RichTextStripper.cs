using System.Text.RegularExpressions;

namespace Engine.Logging;

/// <summary>Removes the colour markup of tagged log lines for plain-text sinks.</summary>
public static partial class RichTextStripper
{
    [GeneratedRegex("</?color(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex ColorTags();

    public static string Strip(string text) => text.Contains('<') ? ColorTags().Replace(text, string.Empty) : text;
}
