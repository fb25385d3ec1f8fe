using Engine.Logging;

namespace Events2;

/// <summary>The pictures the seasonal event views draw, by key; the events manager holds the game's library.</summary>
public sealed class EventIconLibrary
{
    public const string SeasonPassCrown = "SeasonPassCrown";
    public const string SeasonPassEndless = "SeasonPassEndless";

    public List<EventIcon> Icons = [];

    /// <summary>The game's built-in icons.</summary>
    public static EventIconLibrary BuiltIn() => new()
    {
        Icons =
        [
            new EventIcon { Key = SeasonPassCrown, Icon = "art/icons/crown" },
            new EventIcon { Key = SeasonPassEndless, Icon = "art/icons/star" },
        ],
    };

    /// <summary>The art address of the first icon with the key; none (with one error) when the library lacks it.</summary>
    public string? GetIcon(string key)
    {
        if (Icons.FirstOrDefault(i => i.Key == key) is { } icon)
            return icon.Icon;
        Log.Error("Cannot find icon for: " + key);
        return null;
    }

    /// <summary>The icon of the running game's library (the built-in one without an events manager); empty when it is missing.</summary>
    public static string Address(string key) => (EventsManager.Instance?.IconLibrary ?? BuiltIn()).GetIcon(key) ?? "";
}
