using System.Globalization;

namespace Common;

/// <summary>What the classic collection events have at stake in the level being played, for their quit panels.</summary>
public static class ClassicEventQuitPanels
{
    /// <summary>The running collection events of the match-3 level's goals, in the event manager's order, each with the count of
    /// its goal the level has collected so far.</summary>
    public static IEnumerable<(CollectionEventOrganizer Organizer, int Count)> Collected()
    {
        if (EventManager.Instance is not { } events)
            return [];
        var goals = EventManager.GetGameModeEventGoals(EventGameModeTypes.Match3);
        var stats = InGameStats.Instance?.StatsCache;
        return events.GetRunningCollectionEventOrganizers(goals).OfType<CollectionEventOrganizer>()
            .Select(o => (o, stats?.Get(o.GoalPair.EventGoal, 0) ?? 0));
    }

    public static BaseEventGoalIconParameter? GoalIcon(CollectionEventOrganizer organizer) =>
        EventPresentation.Instance?.GoalIconDictionary.GetGoalIconParameter(organizer.GoalPair.EventGoal, organizer.GoalPair.SubType);

    /// <summary>An amount of the event's goal: "6 toward "Collect red gems"".</summary>
    public static string GoalName(BaseEventGoalIconParameter? icon, int amount) =>
        amount.ToString(CultureInfo.InvariantCulture) + " toward \"" + (icon?.GoalName is { Length: > 0 } name ? name : "the event") + "\"";
}
