namespace Common.NarrativeKit;

/// <summary>What a narrative component does at a stage boundary.</summary>
public enum NarrativeComponentState
{
    NONE = 0,
    SHOW = 1,
    HIDE = 2,
    ANIMATE = 3,
}
