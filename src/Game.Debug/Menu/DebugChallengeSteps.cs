using Fashion;

namespace Common;

/// <summary>The player tab's challenge-step tools: the active challenge's steps performed as the step list performs them (stars
/// paid, pieces chosen, the challenge look and, when the challenge screen is open, its avatar dressed), up to a count or all.</summary>
public static class DebugChallengeSteps
{
    /// <summary>Performs active steps until every step is done.</summary>
    public static DebugOutcome CompleteAllChallengeSteps() => PerformUpTo(int.MaxValue, "all", restarted: false);

    /// <summary>Brings the completed steps to the count: below the current count the challenge starts again first.</summary>
    public static DebugOutcome SetChallengeCompletedSteps(string text)
    {
        if (!DebugAmount.TryRead(text, out var target) || target < 0)
            return DebugAmount.NotANumber(text);
        if (FashionManager.Instance?.GetActiveChallenge() is not { } challenge || FashionSaveData.Instance is not { } save)
            return DebugOutcome.Refused("No challenge is active: nothing changed");
        var restarted = target < challenge.GetCompletedStepCount();
        if (restarted)
        {
            var played = save.HasPlayedChallengeNarrative_Start();
            save.DebugResetChallenge();
            if (played)
                save.MarkChallengeNarrativePlayed_Start();
            ChallengesUIController.Instance?.ShowChallengeOutfit();
        }
        return PerformUpTo(target, target.ToString(System.Globalization.CultureInfo.InvariantCulture), restarted);
    }

    /// <summary>Rounds of the active steps until the target; a round that performs nothing (too few stars) ends it, and so does a
    /// round count past the step count, should a performed step not count as done.</summary>
    private static DebugOutcome PerformUpTo(int target, string wanted, bool restarted)
    {
        if (FashionManager.Instance?.GetActiveChallenge() is not { } challenge || FashionSaveData.Instance is not { } save)
            return DebugOutcome.Refused("No challenge is active: nothing changed");
        var view = ChallengesUIController.Instance?.OutfitView;
        var performed = 0;
        var stuck = false;
        for (var round = 0; !stuck && round <= challenge.TotalSteps && challenge.GetCompletedStepCount() < Math.Min(target, challenge.TotalSteps); round++)
        {
            stuck = true;
            foreach (var step in challenge.GetActiveSteps(false).ToList())
            {
                if (challenge.GetCompletedStepCount() >= target || !step.PerformStep(view))
                    continue;
                performed++;
                stuck = false;
            }
        }
        save.SaveIfDirty();
        var done = challenge.GetCompletedStepCount() + "/" + challenge.TotalSteps + " steps of " + challenge.Name + " done";
        if (challenge.GetCompletedStepCount() >= Math.Min(target, challenge.TotalSteps))
            return DebugOutcome.Done("Performed " + performed + " steps: " + done);
        var next = challenge.GetActiveSteps(false).FirstOrDefault();
        return performed == 0 && !restarted
            ? DebugOutcome.Refused("The next step costs " + (next?.Cost ?? 0) + " stars, more than the " + (ProgressionHandler.Existing?.GetNumStars() ?? 0) + " held: " + done)
            : DebugOutcome.Done((restarted ? "Restarted the challenge and performed " : "Performed ") + performed + " steps before the stars ran out (" + wanted + " wanted): " + done);
    }
}
