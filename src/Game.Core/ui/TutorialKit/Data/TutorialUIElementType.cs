namespace Common.TutorialKit;

/// <summary>The kinds of stage element whose target names run-time words can fill.</summary>
public enum TutorialUIElementType
{
    NONE = 0,
    HIGHLIGHT = 1,
    POPUP = 2,
    ARROW = 3,
    GESTURE = 4,
}
