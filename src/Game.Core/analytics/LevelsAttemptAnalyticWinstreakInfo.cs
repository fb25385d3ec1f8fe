namespace Common;

/// <summary>The win-streak bonuses given at the start of an attempt.</summary>
public class LevelsAttemptAnalyticWinstreakInfo
{
    public short WinstreakTNTActive;
    public short WinstreakRocketActive;
    public short WinstreakPropellerActive;
    public short WinstreakRainbowActive;
    public int Winstreak;
    public short FullBoost;
}
