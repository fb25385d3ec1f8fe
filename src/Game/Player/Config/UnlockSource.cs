namespace Game.App.Config;

/// <summary>What a feature unlock counts.</summary>
public enum UnlockSource
{
    /// <summary>Match-3 levels completed.</summary>
    LEVELS = 0,

    /// <summary>Fashion challenges completed: the fashion save's current challenge index.</summary>
    CHALLENGES = 1,

    /// <summary>Nothing is counted.</summary>
    OTHER = 2,
}
