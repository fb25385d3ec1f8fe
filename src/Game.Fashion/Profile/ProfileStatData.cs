namespace Common;

/// <summary>A player's public profile statistics, the "profile" record of the "STATS" subscriber; the player's own is read from the
/// progression store and the profile look each time it is sent, so it always counts what the player really did and wears.</summary>
public sealed record ProfileStatData
{
    public const string RandomJoinDate = "2024-08-09T19:57:43Z";

    public string? Username { get; init; }
    public string? DisplayName { get; init; }
    public string? JoinDate { get; init; }
    public string? FashionOutfitData { get; init; }
    public bool NameSet { get; init; }
    public int FirstTryWins { get; init; }
    public int LevelsWon { get; init; }
    public int BestWinStreak { get; init; }
    public int DecorCollected { get; init; }
    public int CashSpent { get; init; }
    public int EventsCompleted { get; init; }
    public int CrownScore { get; init; }

    /// <summary>A made-up profile for a player who has none on the server (never saved): a 10-digit user name, a random full name,
    /// 200 to 300 levels, a streak within them, some challenges and crowns.</summary>
    public static ProfileStatData Randomize(Engine.Timing.RandomSource random, int challengeCount)
    {
        var username = random.Range(0, 1000000000).ToString("D10", System.Globalization.CultureInfo.InvariantCulture);
        var levels = random.Range(200, 301);
        return new ProfileStatData
        {
            Username = username,
            DisplayName = RandomNameGenerator.GetFullName() is { Length: > 0 } name ? name : username,
            LevelsWon = levels,
            BestWinStreak = random.Range(1, levels + 1),
            EventsCompleted = challengeCount > 2 ? random.Range(1, challengeCount) : 1,
            JoinDate = RandomJoinDate,
            CrownScore = random.Range(5, 51),
        };
    }
}
