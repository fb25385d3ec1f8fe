namespace Common;

/// <summary>A leaderboard mode that splits players into two boards by completed match-3 levels: below 200 "down", from 200 on "up".
/// The board is chosen once; a player who passes 200 levels later stays on it.</summary>
public sealed class LevelFormattedEventLeaderboardMode : EventLeaderboardMode
{
    public const string MATCH3_KEY = "Match3";
    public const string FORMATTED_LEADERBOARD_ID_FOR_LEVEL_DIVISION = "{0}{1}";
    public const string BELOW_LEVEL_TAG = "down";
    public const string ABOVE_LEVEL_TAG = "up";
    public const int LevelDivision = 200;

    protected override void SetFormattedLeaderboardID()
    {
        if (Running is not { } data)
            return;
        var levels = ProgressionHandler.Existing?.GetLevelsCompleted(MATCH3_KEY) ?? 0;
        data.SetLeaderboardID(string.Format(FORMATTED_LEADERBOARD_ID_FOR_LEVEL_DIVISION, data.GetBaseLeaderboardID(), levels < LevelDivision ? BELOW_LEVEL_TAG : ABOVE_LEVEL_TAG));
    }
}
