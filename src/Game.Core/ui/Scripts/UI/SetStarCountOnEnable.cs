using System.Globalization;

namespace Common;

/// <summary>A label that shows the player's star count each time it becomes active.</summary>
public sealed class SetStarCountOnEnable : SetTextOnEnable
{
    protected override string? GetTextValue() => ProgressionHandler.Existing?.GetNumStars().ToString(CultureInfo.InvariantCulture);
}
