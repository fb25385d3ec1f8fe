namespace Common;

/// <summary>How the main menu's out-of-lives dialog was opened.</summary>
public enum LivesDialogContext
{
    OutOfLives = 0,
    ButtonPress = 1,
}
