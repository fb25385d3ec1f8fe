using Fashion.Services;

namespace Game.App;

/// <summary>The profile statistics the store counts itself; levels won, the best streak and crowns are read from their own
/// records, so adding to them here changes nothing.</summary>
public partial class QVDProgressionHandler : IFashionProgression
{
    private static readonly IReadOnlyDictionary<ProfileStatType, string> CountedStatKeys = new Dictionary<ProfileStatType, string>
    {
        [ProfileStatType.FIRST_TRY_WINS] = "FirstTryWins",
        [ProfileStatType.ITEMS_1_COLLECTED] = "DecorCollected",
        [ProfileStatType.CURRENCY_2_SPENT] = "CashSpent",
        [ProfileStatType.EVENTS_COMPLETED] = "EventsCompleted",
    };

    /// <summary>The levels won so far, as counted when the last level was lost; the level played next is the one after them.</summary>
    private const string LostLevelKey = "LostAtLevelsWon";

    /// <summary>Levels won in both the shipped level set and random mode.</summary>
    public int LevelsWon => Match3LevelsCompleted + RandomModeLevelsCompleted;

    public override void AddProfileStatValue(ProfileStatType statType, int amount)
    {
        if (statType == ProfileStatType.FIRST_TRY_WINS && !IsFirstTryOfLevel())
            return;
        if (CountedStatKeys.TryGetValue(statType, out var key) && amount != 0)
            SetInt(key, GetInt(key, 0) + amount);
    }

    /// <summary>The level being won is a main level that was never lost before: a retry from the menu is a fresh load of it.</summary>
    private bool IsFirstTryOfLevel() => !Fashion.ChallengesUIController.ReturningFromBonusLevel && !IsNextLevelLost();

    public override bool IsNextLevelLost() => GetInt(LostLevelKey, -1) == LevelsWon;

    /// <summary>Cash the player spends counts toward the profile's "cash spent".</summary>
    public override bool SpendCurrency2(int amount, string source, string subsource, string itemName, int itemCount, string details, string transactionID)
    {
        if (!base.SpendCurrency2(amount, source, subsource, itemName, itemCount, details, transactionID))
            return false;
        AddProfileStatValue(ProfileStatType.CURRENCY_2_SPENT, amount);
        return true;
    }

    public override int GetProfileStatValue(ProfileStatType statType) =>
        CountedStatKeys.TryGetValue(statType, out var key) ? GetInt(key, 0) : 0;

    /// <summary>The player's public profile record as it stands now: the server's names and join date, the profile look, and the
    /// statistics this store counts.</summary>
    public ProfileStatData ReadProfileStatData()
    {
        var server = Common.CloudServiceHandler.Existing;
        var displayName = server?.GetDisplayNameForUI();
        return new ProfileStatData
        {
            Username = server?.GetUsername(),
            DisplayName = displayName,
            JoinDate = server?.GetUserJoinDate(),
            FashionOutfitData = Fashion.FashionSaveData.Instance?.GetFashionOutfitDataAsString(nameof(Fashion.FashionOutfitSaveContext.PROFILE)),
            NameSet = !string.IsNullOrEmpty(displayName),
            LevelsWon = LevelsWon,
            BestWinStreak = GetBestWinStreak(),
            FirstTryWins = Math.Min(GetProfileStatValue(ProfileStatType.FIRST_TRY_WINS), LevelsWon),
            DecorCollected = GetProfileStatValue(ProfileStatType.ITEMS_1_COLLECTED),
            CashSpent = GetProfileStatValue(ProfileStatType.CURRENCY_2_SPENT),
            EventsCompleted = GetProfileStatValue(ProfileStatType.EVENTS_COMPLETED),
            CrownScore = GetExperience(),
        };
    }
}
