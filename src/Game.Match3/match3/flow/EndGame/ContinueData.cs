namespace Match3;

/// <summary>One continue attempt's price in coins and the boosters it adds to the board.</summary>
public sealed class ContinueData
{
    public int Cost;
    public List<ContinueBoosterInfo> BoostersToSpawn = [];
}
