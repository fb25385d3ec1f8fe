namespace Common;

/// <summary>The pre-level boosts of an attempt: used or infinite flags, then the counts owned at the end.</summary>
public class LevelsAttemptAnalyticBoosterInfo
{
    public short BoosterTNTUsed;
    public short BoosterRocketUsed;
    public short BoosterRainbowUsed;
    public short BoosterSuperRainbowUsed;
    public short InfiniteBoosterTNTActive;
    public short InfiniteBoosterRocketActive;
    public short InfiniteBoosterRainbowActive;
    public short InfiniteBoosterSuperRainbowActive;
    public int BoosterTNTInventory;
    public int BoosterRocketInventory;
    public int BoosterRainbowInventory;
}
