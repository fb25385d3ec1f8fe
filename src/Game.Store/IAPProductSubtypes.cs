namespace Common;

/// <summary>The subtypes of store payouts the framework grants itself; the last four take one trailing digit, the number of
/// the powerup or booster.</summary>
public static class IAPProductSubtypes
{
    public const string SUBTYPE_COINS = "Coins";
    public const string SUBTYPE_POWERUPS = "Powerups";
    public const string SUBTYPE_INFINITEPOWERUPS = "InfinitePowerups";
    public const string SUBTYPE_BOOSTS = "Boosts";
    public const string SUBTYPE_INFINITEBOOSTS = "InfiniteBoosts";
    public const string SUBTYPE_LIVES = "Lives";
    public const string SUBTYPE_INFINITELIVES = "InfiniteLives";
    public const string SUBTYPE_POWERUP = "Powerup";
    public const string SUBTYPE_INFINITEPOWERUP = "InfinitePowerup";
    public const string SUBTYPE_BOOST = "Boost";
    public const string SUBTYPE_INFINITEBOOST = "InfiniteBoost";
}
