/*
 * Turns a reward into the name shown for it. GetDisplayName picks by the reward's type tag and
 * hands boosts and powerups to a second switch over their kind; whatever matches no case becomes
 * "Unknown" and does not throw.
 */
namespace Game.App;

/// <summary>The names of rewards in prize lists: fixed upper-case names by reward type, boosts and powerups by their kind.</summary>
public sealed class QVDRewardDisplayNamesManager : RewardDisplayNamesManager
{
    /// <summary>
    /// The tag selects the case and the type pattern then guards the cast, so a boost tag on
    /// another class gives "Unknown".
    /// </summary>
    public override string GetDisplayName(Reward reward) => reward.GetRewardType() switch
    {
        KeyReward.REWARD_TYPE => "KEYS",
        "TokenReward" => "TOKENS",
        CoinsReward.REWARD_TYPE => "COINS",
        "FashionCrownReward" => "CROWNS",
        ZTReward.REWARD_TYPE => "ZINTOS",
        BoostReward.REWARD_TYPE => reward is BoostReward boost ? BoostName(boost.BoostType) : Unknown,
        PowerupReward.REWARD_TYPE => reward is PowerupReward powerup ? PowerupName(powerup.PowerupType) : Unknown,
        _ => Unknown,
    };

    private const string Unknown = "Unknown";

    /// <summary>
    /// The shown names differ from the enum's: ROCKET reads "LIPSTICK".
    /// </summary>
    private static string BoostName(BoostType type) => type switch
    {
        BoostType.ROCKET => "LIPSTICK",
        BoostType.BOMB => "PERFUME",
        BoostType.DISCO_BALL => "DISCO BALL",
        _ => Unknown,
    };

    private static string PowerupName(PowerupType type) => type switch
    {
        PowerupType.HAMMER => "PLATINUM PLUNGER",
        PowerupType.HORIZONTAL_SWEEPER => "RUBY SNIPPERS",
        PowerupType.VERTICAL_SWEEPER => "BLUSH BRUSH",
        PowerupType.SHUFFLE => "SHADE BUTTON",
        _ => Unknown,
    };
}
