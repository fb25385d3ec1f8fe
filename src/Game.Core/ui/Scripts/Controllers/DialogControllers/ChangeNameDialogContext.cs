namespace Common;

/// <summary>Whether the name dialog creates a first name or changes the current one.</summary>
public enum ChangeNameDialogContext
{
    SET_NAME = 0,
    CHANGE_NAME = 1,
}
