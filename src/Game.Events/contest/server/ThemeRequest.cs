namespace Events2;

/// <summary>Request of "GetTournamentTheme": the theme reference and whether the previous round's theme is wanted.</summary>
public sealed class ThemeRequest
{
    public string LeaderboardId = "";
    public bool GetPrevious;
}
