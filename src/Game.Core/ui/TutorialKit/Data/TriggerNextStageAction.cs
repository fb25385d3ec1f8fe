namespace Common.TutorialKit;

/// <summary>How a stage advances: its trigger and the wait after it.</summary>
public sealed class TriggerNextStageAction
{
    public TriggerType TriggerType;
    public string TargetTriggerName = "";
    public int GameActionNumber;
    public float WaitDuration;
    public bool UseManualAdvance;
    public bool CleanAfterAdvance;
    public bool CleanNonBackgroundImmediately;
    public bool ConstrainClickToHighlightBounds;
}
