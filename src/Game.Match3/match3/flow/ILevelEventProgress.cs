namespace Match3;

/// <summary>What a level tells the classic events: that it starts, that it was won, and whether the streak multiplier runs; registered by the event manager.</summary>
public interface ILevelEventProgress
{
    /// <summary>A level starts: its record for the events begins with its start time.</summary>
    void PrepareForInGameEvents();

    /// <summary>A level was won: its counts of the running events' goals are kept for the next main-menu visit.</summary>
    void SaveLastLevelEventProgress(string baseModifierKeyString);

    /// <summary>While set, the level's collection-event goals count double (the win-streak multiplier).</summary>
    bool WinStreakMultiplierActive { get; set; }
}
