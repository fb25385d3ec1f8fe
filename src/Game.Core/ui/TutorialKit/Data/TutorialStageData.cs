namespace Common.TutorialKit;

/// <summary>One tutorial stage: its darkening, its elements and the trigger that ends it.</summary>
public sealed class TutorialStageData
{
    public string Name = "";
    public int AnalyticOverrideIndex = -1;
    public string AnalyticOverrideTutorialName = "";
    public bool UseDarkenBackground;
    public float DarkenedBackgroundAlpha = 0.6f;
    public bool FlagTutorialCompletedOnExit;
    public bool ReturnNormalInputControl;
    public bool DisableSkipButton;

    /// <summary>Every element of the stage waits for a graphic's SHOW_STAGE animation before it is placed.</summary>
    public bool WaitForGraphicAnimations;
    public TriggerNextStageAction TriggerNextStageAction = new();
    public TutorialHighlightData[] HighlightInfos = [];
    public TutorialArrowData[] ArrowInfos = [];
    public TutorialPopupData[] PopupInfos = [];
    public TutorialGestureData[] GestureInfos = [];
}
