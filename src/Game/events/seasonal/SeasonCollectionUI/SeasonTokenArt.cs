
namespace Events2;

/// <summary>The picture of the season's token: the icon its configuration names, or the game's own token picture.</summary>
public static class SeasonTokenArt
{
    public const string DefaultAddress = "art/icons/star";

    public static string Address() =>
        EventsManager.Instance?.GetEvent<SeasonCollection2Event>()?.Config?.Images?.Token is { Length: > 0 } key && IconManager.Instance?.GetIcon(key) is { } address
            ? address
            : DefaultAddress;
}
