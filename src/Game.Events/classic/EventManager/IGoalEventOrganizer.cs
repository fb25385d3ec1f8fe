namespace Common;

/// <summary>An organizer whose event counts a goal from played levels (the collection kind): the manager lists its goal for the
/// level's record and asks it about the level's game mode.</summary>
public interface IGoalEventOrganizer
{
    EventGoalSubTypePair GoalPair { get; }

    /// <summary>The goal of <see cref="GoalPair"/>, read without making a pair.</summary>
    string EventGoal => GoalPair.EventGoal;

    /// <summary>The game mode whose levels count, an <see cref="EventGameModeTypes"/> name.</summary>
    string GameMode { get; }
}
