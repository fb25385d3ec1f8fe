namespace Common;

/// <summary>The boosters and powerups of one game mode and variant; entry n − 1 is number n.</summary>
public class BoosterAndPowerupGameModeLibrary
{
    public string GameMode = "";
    public string Variant = "";
    public List<BoosterOrPowerupInfo> BoosterLibrary = [];
    public List<BoosterOrPowerupInfo> PowerupLibrary = [];
}
