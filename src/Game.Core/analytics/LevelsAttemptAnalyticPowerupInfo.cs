namespace Common;

/// <summary>The in-level powerups of an attempt: uses, then the counts owned at the end.</summary>
public class LevelsAttemptAnalyticPowerupInfo
{
    public short PowerupHammerUsed;
    public short PowerupColumnSweepUsed;
    public short PowerupRowSweepUsed;
    public short PowerupShuffleUsed;
    public int PowerupHammerInventory;
    public int PowerupColumnSweepInventory;
    public int PowerupRowSweepInventory;
    public int PowerupShuffleInventory;
}
