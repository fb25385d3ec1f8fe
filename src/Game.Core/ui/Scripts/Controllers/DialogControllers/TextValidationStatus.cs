namespace Common;

/// <summary>What the name check found in the typed name.</summary>
public enum TextValidationStatus
{
    NONE = 0,
    VALID = 1,
    INVALID_DEFAULT = 2,
    INVALID_CHARACTER = 3,
    TOO_SHORT = 4,
    USERNAME_TAKEN = 5,
    USERNAME_SAME = 6,
    CONNECTION_NOT_FOUND = 7,
}
