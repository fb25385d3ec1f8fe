namespace Common.TutorialKit;

/// <summary>A decorative graphic that lives for a whole tutorial: its picture (an art address), its configuration, and whether
/// it stands above the stage's elements or under them.</summary>
public sealed class TutorialGraphicData
{
    public string TutorialGraphicPrefab = "";
    public TutorialGraphicScriptableObject Config = new();
    public bool IsInForeground;

    /// <summary>The graphic has an animator, whose states play the triggers its toggles set.</summary>
    public bool HasAnimator;

    /// <summary>Not empty: a run-time sprite under this key (letter case aside) replaces the graphic's picture.</summary>
    public string ConfigurableGraphicKey = "";
}
