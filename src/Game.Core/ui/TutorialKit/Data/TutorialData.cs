namespace Common.TutorialKit;

/// <summary>One tutorial: its stages in order and how it is found and recorded.</summary>
public sealed class TutorialData
{
    public string Name = "";
    public int RunLevel;
    public string CustomGameModeName = "";
    public bool Repeateable = true;
    public TutorialStartType TutorialStartType = TutorialStartType.IMMEDIATE;
    public bool UsePerStageDetailedNameAnalytics;

    /// <summary>The overlay's sorting order for this tutorial, above the dialog it explains; 0 keeps the descriptions' own.</summary>
    public int CanvasSortOrder;
    public TutorialStageData[] StageInfos = [];
    public TutorialGraphicData[]? GraphicInfos;
}
