namespace Common.TutorialKit;

/// <summary>How a tutorial gesture repeats its movement.</summary>
public enum AnimationSetting
{
    LOOP = 0,
    PING_PONG = 1,
    ONCE_ONLY = 2,
}
