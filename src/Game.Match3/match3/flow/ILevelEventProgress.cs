namespace Match3;

/// <summary>What a level tells the classic events as it starts; registered by the event manager, which takes the level's result
/// as a listener of the progression store.</summary>
public interface ILevelEventProgress
{
    /// <summary>A level starts: its record for the events begins with its start time.</summary>
    void PrepareForInGameEvents();
}
