namespace Match3;

/// <summary>The running classic collection events as the level's routing asks them; registered by the event manager.</summary>
public interface ICollectionEventGoals
{
    bool IsGoalTypeInRunningCollectionEvent(Match3EventGoalTypes goalType);
}
