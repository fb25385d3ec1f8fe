namespace Common.NarrativeKit;

/// <summary>One stage's speech: who speaks, what, with which portrait, and how the bubble enters and leaves.</summary>
public sealed class NarrativeDialogueData
{
    public string Speaker = "";
    public string Text = "";
    public string Portrait = "";
    public NarrativeComponentState StageBeginState = NarrativeComponentState.ANIMATE;
    public NarrativeComponentState StageEndState = NarrativeComponentState.HIDE;
    public float AnimationSeconds = 0.25f;
}
