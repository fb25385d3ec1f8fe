namespace Game.App;

/// <summary>A profile statistic read from the player's profile record; the statistics the record has no field for read 0.</summary>
public static class ProfileStatValues
{
    public static int Get(ProfileStatData data, ProfileStatType type) => type switch
    {
        ProfileStatType.FIRST_TRY_WINS => data.FirstTryWins,
        ProfileStatType.LEVELS_WON => data.LevelsWon,
        ProfileStatType.BEST_WIN_STREAK => data.BestWinStreak,
        ProfileStatType.ITEMS_1_COLLECTED => data.DecorCollected,
        ProfileStatType.CURRENCY_2_SPENT => data.CashSpent,
        ProfileStatType.EVENTS_COMPLETED => data.EventsCompleted,
        ProfileStatType.EXPERIENCE => data.CrownScore,
        _ => 0,
    };
}
