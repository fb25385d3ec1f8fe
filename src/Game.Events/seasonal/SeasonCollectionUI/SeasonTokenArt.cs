namespace Events2;

/// <summary>The picture of the season's token: the icon its configuration names, or the game's own token picture.</summary>
public static class SeasonTokenArt
{
    public const string DefaultAddress = TokenRewardIcon.DefaultPicture;

    public static string Address() => SeasonCollection2Event.Current?.GetTokenIcon() ?? DefaultAddress;
}
