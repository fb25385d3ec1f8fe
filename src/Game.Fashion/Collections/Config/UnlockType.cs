namespace Collection;

/// <summary>What a milestone counts.</summary>
public enum UnlockType
{
    NONE = 0,
    UNLOCK = 1,
    MAX_OUT = 2,
}
