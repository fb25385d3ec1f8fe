namespace Match3;

/// <summary>What a level tells the classic events: that it starts, and that it was won; registered by the event manager.</summary>
public interface ILevelEventProgress
{
    /// <summary>A level starts: its record for the events begins with its start time.</summary>
    void PrepareForInGameEvents();

    /// <summary>A level was won: its counts of the running events' goals are kept for the next main-menu visit.</summary>
    void SaveLastLevelEventProgress(string baseModifierKeyString);
}
