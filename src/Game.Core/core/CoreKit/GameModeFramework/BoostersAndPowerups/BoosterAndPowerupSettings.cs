namespace Common;

/// <summary>The data asset "BoosterAndPowerupSettings": the libraries of every game mode and variant, in order.</summary>
[InstantiateDefault]
public class BoosterAndPowerupSettings
{
    public List<BoosterAndPowerupGameModeLibrary> BoosterAndPowerupLibraries = [];
}
