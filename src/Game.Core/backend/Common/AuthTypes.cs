namespace Common;

/// <summary>The kind of game-server sign-in.</summary>
public enum AuthTypes
{
    NONE = 0,
    DEVICE = 1,
    FACEBOOK = 2,
    APPLE = 3,
}
