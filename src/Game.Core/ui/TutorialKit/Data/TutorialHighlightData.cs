namespace Common.TutorialKit;

/// <summary>A cut-out over a named target; touches on it reach the game unless it blocks input.</summary>
public sealed class TutorialHighlightData
{
    public string TargetName = "";
    public float Padding;
    public bool BlockInput;
    public bool CheckIfInView;

    /// <summary>Also highlights every active child of the target, recursively, each with its own cut-out.</summary>
    public bool IncludeAllChildren;

    /// <summary>Placed only in the stage's second pass, after a graphic's SHOW_STAGE animation.</summary>
    public bool WaitForGraphicAnimation;
}
