namespace Common;

/// <summary>The pre-level boosts as the level-start dialog shows them: name, picture, the level that unlocks each and how many the unlock gives.</summary>
public static class BoostLibrary
{
    public const int NumAwardedAfterUnlock = 2;

    public static readonly IReadOnlyList<BoosterOrPowerupInfo> Boosts =
    [
        Info(1, "Rocket", "art/icons/boost_rocket", 4),
        Info(2, "Bomb", "art/icons/boost_bomb", 6),
        Info(3, "Disco ball", "art/icons/boost_disco", 8),
    ];

    public static BoosterOrPowerupInfo? Find(int number) => Boosts.FirstOrDefault(b => b.NumKey == number);

    /// <summary>The first level on which any boost can be chosen.</summary>
    public static int FirstUnlockLevel => Boosts.Min(b => b.Level);

    private static BoosterOrPowerupInfo Info(int number, string name, string texture, int level) => new()
    {
        ItemID = StatDescriptions.NUM_BOOST + number,
        NumKey = number,
        Name = name,
        Texture = texture,
        Level = level,
        NumAwardedAfterUnlock = NumAwardedAfterUnlock,
    };
}
