namespace Common.TutorialKit;

/// <summary>An arrow pointing at a named target from one side.</summary>
public sealed class TutorialArrowData
{
    public string TargetName = "";
    public Side TargetSide;
    public float Spacing;
    public bool WaitForGraphicAnimation;
}
