namespace Common.TutorialKit;

/// <summary>A cut-out over a named target; touches on it reach the game unless it blocks input.</summary>
public sealed class TutorialHighlightData
{
    public string TargetName = "";
    public float Padding;
    public bool BlockInput;
    public bool CheckIfInView;
}
