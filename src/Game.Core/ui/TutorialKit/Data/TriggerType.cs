namespace Common.TutorialKit;

/// <summary>What ends a tutorial stage.</summary>
public enum TriggerType
{
    NONE = 0,
    SCREEN_CLICK = 1,
    BUTTON = 2,
    GAME_ACTION = 3,
    HIGHLIGHT_CLICK = 4,
    MANUAL = 5,
    IMMEDIATE = 6,
}
