namespace Common;

/// <summary>Event goals to their pictures and names: a match-3 goal by its name first, else a general goal by name and sub-type
/// (an empty sub-type takes the goal's first entry). A missing list is filled with one entry per goal value above None.</summary>
public sealed class EventGoalIconDictionaryScriptableObject
{
    private readonly List<DefaultEventGoalIconParameter> _defaultGoalIconDictionary;
    private readonly List<Match3EventGoalIconParameter> _match3GoalIconDictionary;

    public EventGoalIconDictionaryScriptableObject(List<DefaultEventGoalIconParameter>? defaultGoals, List<Match3EventGoalIconParameter>? match3Goals)
    {
        _defaultGoalIconDictionary = defaultGoals ?? Created(Enum.GetValues<DefaultEventGoalTypes>().Where(v => v > DefaultEventGoalTypes.None),
            () => new DefaultEventGoalIconParameter(DefaultEventGoalTypes.CompleteLevels, DefaultEventGoalSubTypes.Event1, "", ""));
        _match3GoalIconDictionary = match3Goals ?? Created(Enum.GetValues<Match3.GoalsManager.GoalType>().Where(v => v > Match3.GoalsManager.GoalType.NONE),
            () => new Match3EventGoalIconParameter("", "", ""));
    }

    public IReadOnlyList<DefaultEventGoalIconParameter> DefaultGoals => _defaultGoalIconDictionary;
    public IReadOnlyList<Match3EventGoalIconParameter> Match3Goals => _match3GoalIconDictionary;

    public BaseEventGoalIconParameter? GetGoalIconParameter(string goalType, string? subType)
    {
        if (GetGoalIconParameter_Internal(goalType) is { } match3)
            return match3;
        foreach (var entry in _defaultGoalIconDictionary)
            if (entry.GoalType == goalType && (string.IsNullOrEmpty(subType) || entry.SubGoalType == subType))
                return entry;
        return null;
    }

    private Match3EventGoalIconParameter? GetGoalIconParameter_Internal(string goalType)
    {
        foreach (var entry in _match3GoalIconDictionary)
            if (entry.GoalType == goalType)
                return entry;
        return null;
    }

    private static List<T> Created<T, TValue>(IEnumerable<TValue> values, Func<T> create) where T : BaseEventGoalIconParameter where TValue : Enum =>
        values.Select(value =>
        {
            var entry = create();
            entry.SetGoalType(value);
            return entry;
        }).ToList();
}
