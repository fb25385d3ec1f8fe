namespace Common;

/// <summary>The classic season pass as a kind the event manager runs.</summary>
public static class SeasonPassEventFamily
{
    public static EventFamily Create() =>
        new(nameof(SeasonPassEventScriptableObject), static () => new SeasonPassEventScriptableObject(), static () => new SeasonPassEventOrganizer());
}
