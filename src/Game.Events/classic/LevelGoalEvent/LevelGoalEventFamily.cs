namespace Common;

/// <summary>The level-goal events as a kind the event manager runs.</summary>
public static class LevelGoalEventFamily
{
    public static EventFamily Create() =>
        new(nameof(LevelGoalEventDataScriptableObject), static () => new LevelGoalEventDataScriptableObject(), static () => new LevelGoalEventOrganizer());
}
