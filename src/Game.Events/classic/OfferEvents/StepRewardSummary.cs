using System.Globalization;
using System.Text;

namespace Common;

/// <summary>The authors' summary of what an event's steps give: each reward kind, in the order first met, with its summed quantity.</summary>
public static class StepRewardSummary
{
    public const string NoSteps = "This event has no steps!";

    public static string Rewards(IEnumerable<BaseEventStepData> steps)
    {
        var totals = new List<(EventRewardType Type, long Quantity)>();
        foreach (var reward in steps.SelectMany(static step => step.StepRewards))
        {
            var index = totals.FindIndex(t => t.Type == reward.EventReward);
            if (index < 0)
                totals.Add((reward.EventReward, reward.RewardQuantity));
            else
                totals[index] = (reward.EventReward, totals[index].Quantity + reward.RewardQuantity);
        }
        var text = new StringBuilder("Rewards:");
        foreach (var (type, quantity) in totals)
            text.Append('\n').Append(type).Append(": ").Append(quantity.ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>"Goal:" with the summed step goals and the goal's name, then the rewards.</summary>
    public static string GoalAndRewards(IReadOnlyCollection<BaseEventStepData> steps, long goalTotal, string goalName) =>
        steps.Count == 0 ? NoSteps : "Goal:\n" + goalTotal.ToString(CultureInfo.InvariantCulture) + " " + goalName + "\n\n" + Rewards(steps);

    /// <summary>Each step's check with its index; the first message after "\nEvent steps:", the others after a line break; none when all pass.</summary>
    public static string? StepMessages(IReadOnlyList<BaseEventStepData> steps, Func<int, object[]?>? optionalData = null)
    {
        var messages = new List<string>();
        for (var i = 0; i < steps.Count; i++)
            if (steps[i].Validate(i.ToString(CultureInfo.InvariantCulture), optionalData?.Invoke(i)) is { Length: > 0 } message)
                messages.Add(message);
        return messages.Count == 0 ? null : "\nEvent steps:" + string.Join("\n", messages);
    }
}
