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
    public TutorialStageData[] StageInfos = [];
    public TutorialGraphicData[]? GraphicInfos;
}
