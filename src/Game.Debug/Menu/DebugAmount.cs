using System.Globalization;

namespace Common;

/// <summary>Reads the whole numbers typed in the debug menu's fields.</summary>
public static class DebugAmount
{
    public static bool TryRead(string? text, out int amount) =>
        int.TryParse(text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out amount);

    public static DebugOutcome NotANumber(string? text) => DebugOutcome.Refused("\"" + text + "\" is not a whole number: nothing changed");
}
