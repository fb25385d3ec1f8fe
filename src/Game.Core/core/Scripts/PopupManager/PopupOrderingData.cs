namespace Common;

/// <summary>The configuration of the popup queue: the must-see and trickle keys in priority order and the trickle ration.</summary>
public class PopupOrderingData : ABTesting_Base.ABTestCommonInfo
{
    public string DataType = "PopupOrderingData";
    public bool UseRemote = true;
    public List<string>? PopupKeysInOrder;
    public List<string>? MustSee;
    public List<string>? Trickle;
    public int LevelsBeforeTrickle = 1;
    public int NumberOfTricklesToShow;
    public List<string>? PopupCutoffs;
    public int MinPopupsForCutoff = 5;
    public string DayRolloverTime = "7:00 AM";
}
