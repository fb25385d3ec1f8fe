using Engine.Logging;

namespace Common;

/// <summary>The pre-level boosts as the level-start dialog shows them: name, picture, the level that unlocks each and how many the unlock gives.</summary>
public static class BoostLibrary
{
    public const int NumAwardedAfterUnlock = 2;

    public static readonly IReadOnlyList<BoosterOrPowerupInfo> Boosts =
    [
        Info(1, "Rocket", "art/icons/boost_rocket", 4, "Start the level with a rocket on the board", 600),
        Info(2, "Bomb", "art/icons/boost_bomb", 6, "Start the level with a bomb on the board", 900),
        Info(3, "Disco ball", "art/icons/boost_disco", 8, "Start the level with a disco ball on the board", 1200),
    ];

    public static BoosterOrPowerupInfo? Find(int number) => Boosts.FirstOrDefault(b => b.NumKey == number);

    /// <summary>The first level on which any boost can be chosen.</summary>
    public static int FirstUnlockLevel => Boosts.Min(b => b.Level);

    /// <summary>Takes one of each chosen boost for the level about to start; a boost no longer owned (and not unlimited) is
    /// neither placed nor spent.</summary>
    public static void SpendChosen(ProgressionHandler progression, IEnumerable<int> chosenBoosts, string logTag)
    {
        foreach (var boost in chosenBoosts)
        {
            var unlimited = !progression.HasInfiniteTimeExpired(StatDescriptions.INFINITE_BOOST_END_TIME + boost);
            if (!unlimited && progression.GetBoostCount(boost) < 1)
            {
                Log.Warning($"[{logTag}] Boost {StatDescriptions.NUM_BOOST}{boost} is no longer owned; it is not placed");
                continue;
            }
            progression.UseBoost(boost, 1);
        }
    }

    private static BoosterOrPowerupInfo Info(int number, string name, string texture, int level, string buyDescription, int quickBuyCost) => new()
    {
        BuyDescription = buyDescription,
        QuickBuyCost = quickBuyCost,
        QuickBuyAmount = 3,
        ItemID = StatDescriptions.NUM_BOOST + number,
        NumKey = number,
        Name = name,
        Texture = texture,
        Level = level,
        NumAwardedAfterUnlock = NumAwardedAfterUnlock,
    };
}
