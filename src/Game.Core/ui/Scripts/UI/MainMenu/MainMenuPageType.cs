namespace Common;

/// <summary>The page numbers of the main menu; page 2 is the home page.</summary>
public enum MainMenuPageType
{
    LEFT = 0,
    CENTER_LEFT = 1,
    CENTER = 2,
    CENTER_RIGHT = 3,
    RIGHT = 4,
}
