/*
 * Answers cost and progress questions about one challenge, reading completed steps from
 * FashionSaveData on each call; without a save, no step counts as complete.
 */
namespace Fashion;

/// <summary>An authored fashion challenge: a theme and the steps that stars buy.</summary>
public sealed class FashionChallengeData
{
    public string Theme { get; set; } = string.Empty;

    public List<FashionChallengeStepData> Steps { get; set; } = [];

    public int TotalSteps => Steps.Count;

    public int GetTotalStepCost() => Steps.Sum(step => step.Cost);

    /// <summary>
    /// The end marker is recognised by its first step alone; a challenge without steps is not one.
    /// </summary>
    public bool IsEndOfChallenges() => Steps.Count > 0 && Steps[0].Type == FashionChallengeStepType.EndOfChallenges;

    public int GetCompletedStepCount() => FashionSaveData.Instance?.GetCompletedChallengeStepCount() ?? 0;

    public bool AreAllStepsComplete() => GetCompletedStepCount() >= TotalSteps;

    public bool AreAllStepsCompletable(int stars) => GetCompletableSteps(stars) + GetCompletedStepCount() >= TotalSteps;

    /// <summary>The open steps, in order, that the stars in hand pay for.</summary>
    public int GetCompletableSteps(int stars)
    {
        var save = FashionSaveData.Instance;
        var count = 0;
        for (var i = 0; i < Steps.Count; i++)
        {
            if (save is not null && save.IsChallengeStepComplete(i))
                continue;
            // Steps are bought in order, so the first unaffordable one ends the count. With open
            // costs 2, 3, 1 and 4 stars the result is 1: 2 stars remain, and the cheaper third
            // step is not considered.
            if (Steps[i].Cost > stars)
                break;
            stars -= Steps[i].Cost;
            count++;
        }
        return count;
    }
}
