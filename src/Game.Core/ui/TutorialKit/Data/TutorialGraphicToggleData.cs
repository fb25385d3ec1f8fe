namespace Common.TutorialKit;

/// <summary>When stage <see cref="StageIndex"/> starts or ends, a tutorial graphic shows, hides or animates.</summary>
public sealed class TutorialGraphicToggleData
{
    public enum ToggleState
    {
        SHOW = 0, HIDE = 1, ANIMATE = 2,
    }

    public enum StageTriggers
    {
        ON_START = 0, ON_END = 1,
    }

    public enum AnimationBehaviorType
    {
        NONE = 0, ADVANCE_ON_EXIT = 1, ADVANCE_ON_START = 2, SHOW_STAGE = 3,
    }

    public ToggleState ToggleStatus;
    public StageTriggers StageTrigger;
    public int StageIndex;
    public string AnimateTriggerName = "";
    public int AnimatorStateIndex;
    public AnimationBehaviorType AnimationBehavior;
}
