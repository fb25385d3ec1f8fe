namespace Common.TutorialKit;

/// <summary>How a tutorial gesture moves.</summary>
public enum AnimationType
{
    NONE = 0,
    LINEAR_MOVEMENT = 1,
    OSCILLATE = 2,
    CUSTOM = 3,
}
