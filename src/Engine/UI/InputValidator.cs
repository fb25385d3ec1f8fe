/*
 * Applies the character rules of each content type without keeping any state. Validate judges one
 * character against the text around its insertion point and passes it to the rule for the type;
 * InputField calls it for each typed character. Filter replays a whole string through Validate, so
 * text set from code meets the same rules as typing at the end of an empty field.
 */
namespace Engine.UI;

/// <summary>Decides, character by character, what an input field of a content type accepts at a position.</summary>
public static class InputValidator
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~.";

    /// <summary>The character to insert at <paramref name="position"/> of <paramref name="text"/>, adjusted for the type; null when it is refused.</summary>
    public static char? Validate(InputContentType type, string text, int position, char character)
    {
        // Comes before the type rules, so tabs, line breaks and backspace characters are refused
        // even by the standard type.
        if (char.IsControl(character))
            return null;
        return type switch
        {
            InputContentType.IntegerNumber => Number(text, position, character, allowPoint: false),
            InputContentType.DecimalNumber => Number(text, position, character, allowPoint: true),
            InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(character) ? character : null,
            InputContentType.Name => Name(text, position, character),
            InputContentType.EmailAddress => Email(text, position, character),
            _ => character,
        };
    }

    /// <summary>The text as it would be typed into an empty field: refused characters dropped, the rest adjusted, cut at the limit (0 for none).</summary>
    public static string Filter(InputContentType type, string text, int characterLimit)
    {
        var accepted = new System.Text.StringBuilder();
        foreach (var character in text)
        {
            // The limit counts accepted characters, not those read: the integer rule with limit 3
            // turns "1-2a345" into "123".
            if (characterLimit > 0 && accepted.Length >= characterLimit)
                break;
            if (Validate(type, accepted.ToString(), accepted.Length, character) is { } valid)
                accepted.Append(valid);
        }
        return accepted.ToString();
    }

    private static char? Number(string text, int position, char character, bool allowPoint)
    {
        // Nothing may go in front of a minus: with "-5" a digit at position 0 would give "3-5".
        if (char.IsAsciiDigit(character))
            return position == 0 && text.StartsWith('-') ? null : character;
        if (character == '-')
            return position == 0 && !text.Contains('-') ? character : null;
        if (character == '.' && allowPoint)
            return text.Contains('.') || (position == 0 && text.StartsWith('-')) ? null : character;
        return null;
    }

    private static char? Name(string text, int position, char character)
    {
        // The start of the text counts as following a space, so the first letter is made upper
        // case: "o'neil" becomes "O'Neil".
        var previous = position > 0 ? text[position - 1] : ' ';
        var next = position < text.Length ? text[position] : '\0';
        var wordStart = previous is ' ' or '\'';
        if (char.IsLetter(character))
            return wordStart ? char.ToUpperInvariant(character) : char.ToLowerInvariant(character);
        // Refused at the start and beside another separator on either side, so "ada  lovelace"
        // keeps one space. A separator at the end is allowed, because the next word may still be
        // coming.
        if (character is ' ' or '\'')
            return position > 0 && !wordStart && next is not (' ' or '\'') ? character : null;
        return null;
    }

    private static char? Email(string text, int position, char character)
    {
        if (char.IsAsciiLetterOrDigit(character))
            return character;
        if (character == '@')
            return text.Contains('@') ? null : character;
        if (character == '.')
        {
            // The ends of the text read as '\0', which is not a dot, so only real neighbours can
            // refuse this one.
            var previous = position > 0 ? text[position - 1] : '\0';
            var next = position < text.Length ? text[position] : '\0';
            return previous == '.' || next == '.' ? null : character;
        }
        return EmailSymbols.Contains(character) ? character : null;
    }
}
