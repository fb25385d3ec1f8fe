namespace Match3;

/// <summary>The in-level consumables as the powerup bar and the consumables screen describe them: name, help text,
/// picture, the level that unlocks each and how many the unlock gives.</summary>
public static class ConsumableLibrary
{
    public static BoosterAndPowerupGameModeLibrary Create()
    {
        var library = new BoosterAndPowerupGameModeLibrary();
        library.PowerupLibrary.AddRange(
        [
            Info(ConsumableType.HAMMER, "Hammer", "Tap a piece to smash it", "art/icons/booster_hammer", 3, 900),
            Info(ConsumableType.SWEEP_HORIZONTAL, "Row sweep", "Tap a row to clear it", "art/powerups/rocket_horizontal", 5, 1200),
            Info(ConsumableType.SWEEP_VERTICAL, "Column sweep", "Tap a column to clear it", "art/powerups/rocket_vertical", 7, 1200),
            Info(ConsumableType.SHUFFLE, "Shuffle", "Mix up every piece on the board", "art/icons/booster_shuffle", 9, 600),
        ]);
        return library;
    }

    private static BoosterOrPowerupInfo Info(ConsumableType type, string name, string description, string texture, int level, int quickBuyCost) => new()
    {
        BuyDescription = description,
        QuickBuyCost = quickBuyCost,
        QuickBuyAmount = 3,
        ItemID = Common.StatDescriptions.NUM_POWERUP + (int)type,
        NumKey = (int)type,
        Name = name,
        Description = description,
        Texture = texture,
        Level = level,
        NumAwardedAfterUnlock = 2,
    };
}
