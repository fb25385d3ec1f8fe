/*
 * Holds a snapshot of the player's statistics, put together by From out of two sources: the cloud
 * handler for the name and join date, the progression store for the counts. The record is
 * immutable and does not follow later changes, so a fresh one has to be made for each sending.
 */
namespace Game.App;

/// <summary>The player's public profile statistics, the "profile" record of the "STATS" subscriber; read from the progression
/// store each time it is sent, so it always counts what the player really did.</summary>
public sealed record ProfileStatData
{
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
    /// <summary>
    /// Read from the same store key as NumCrowns in the metadata record, and 0 while nothing is
    /// stored.
    /// </summary>
    public int CrownScore { get; init; }

    public static ProfileStatData From(QVDProgressionHandler store)
    {
        // The cloud handler may be missing; the names and join date are then null and NameSet is
        // false, while the counts are still filled from the store.
        var server = Common.CloudServiceHandler.Existing;
        // Read once, so that DisplayName and NameSet describe the same value.
        var displayName = server?.GetDisplayNameForUI();
        return new ProfileStatData
        {
            Username = server?.GetUsername(),
            DisplayName = displayName,
            JoinDate = server?.GetUserJoinDate(),
            NameSet = !string.IsNullOrEmpty(displayName),
            LevelsWon = store.Match3LevelsCompleted,
            BestWinStreak = store.GetBestWinStreak(),
            FirstTryWins = store.GetProfileStatValue(Fashion.Services.ProfileStatType.FIRST_TRY_WINS),
            DecorCollected = store.GetProfileStatValue(Fashion.Services.ProfileStatType.ITEMS_1_COLLECTED),
            CashSpent = store.GetProfileStatValue(Fashion.Services.ProfileStatType.CURRENCY_2_SPENT),
            EventsCompleted = store.GetProfileStatValue(Fashion.Services.ProfileStatType.EVENTS_COMPLETED),
            CrownScore = store.GetInt(QVDProgressionHandler.FashionCrownsKey, 0),
        };
    }
}
