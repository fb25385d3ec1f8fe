namespace Experience;

/// <summary>Adds <see cref="_amountEarned"/> experience (crowns) through the progression store and flies them into the
/// experience toast, as a won piece does.</summary>
public sealed class DebugShowToast : DebugRunnable
{
    public int _amountEarned = 10;
    public object? _reward;

    /// <summary>Runs once the toast is going to show, e.g. to close the debug menu over it.</summary>
    public Action? BeforeRun { get; set; }

    public override DebugOutcome Run()
    {
        if (_amountEarned <= 0)
            return DebugOutcome.Refused("Earn a positive number of crowns: nothing changed");
        if (ProgressionHandler.Existing is not { } progression || ExperienceToast.Existing is not { } toast)
            return DebugOutcome.Refused("The experience toast is not running: nothing changed");
        var before = progression.GetExperience();
        progression.AddExperience(_amountEarned);
        DebugSaves.PushProgress();
        BeforeRun?.Invoke();
        toast.Run(_amountEarned, _reward ?? this);
        return DebugOutcome.Done("Crowns " + before + " -> " + progression.GetExperience() + ", flying into the toast");
    }
}
