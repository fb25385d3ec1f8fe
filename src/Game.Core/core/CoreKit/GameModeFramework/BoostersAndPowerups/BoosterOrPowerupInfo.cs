namespace Common;

/// <summary>One booster (chosen before a level) or powerup (used in it); every value comes from the settings asset.</summary>
public class BoosterOrPowerupInfo
{
    public string ItemID = "";
    public int NumKey;
    public int Level;
    public int NumAwardedAfterUnlock;
    public bool SkipUnlock;
    public string? Texture;
    public string? GrayscaleTexture;
    public string Name = "";
    public string Description = "";
    public string BuyDescription = "";
    public int QuickBuyCost;
    public int QuickBuyAmount;
}
