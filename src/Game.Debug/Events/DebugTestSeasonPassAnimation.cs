namespace Events2;

/// <summary>Gives the running season pass <see cref="_amount"/> won levels' progress, so the main menu plays the pass's animation
/// when it comes back.</summary>
public sealed class DebugTestSeasonPassAnimation : DebugRunnable
{
    public int _amount = 1;

    public override DebugOutcome Run()
    {
        if (_amount <= 0)
            return DebugOutcome.Refused("Add a positive number of won levels: nothing changed");
        if (EventsManager.Instance?.GetEvent<SeasonPassEvent>() is not { } pass || !pass.IsActive() || pass.Track is null)
            return DebugOutcome.Refused("No season pass is active: nothing changed");
        var before = pass.CurrentProgress.Clone();
        pass.AddWins(_amount);
        return DebugOutcome.Done("Season pass " + Describe(before) + " -> " + Describe(pass.CurrentProgress) + "; the main menu plays its animation");
    }

    private static string Describe(EventProgress progress) => "milestone " + progress.Milestone + ", " + progress.Amount;
}
