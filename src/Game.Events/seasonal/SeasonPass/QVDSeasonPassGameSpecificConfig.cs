namespace Events2;

/// <summary>The game's part of a season pass configuration: which layout the starting dialog takes.</summary>
public sealed class QVDSeasonPassGameSpecificConfig : SeasonPassGameSpecificConfig
{
    public SeasonPassDialogData? SeasonPassDialogData;
}
