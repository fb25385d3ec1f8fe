namespace Common;

/// <summary>The colour theme a season pass gives its dialogs, panels and shop tile.</summary>
public enum SeasonPassThemeOption
{
    BLUE = 0,
    GREEN = 1,
    ORANGE = 2,
    PURPLE = 3,
    RED = 4,
}
