namespace Common;

/// <summary>One amount of the player's the wallet page changes: how to read it and how to change it by a signed amount,
/// through the progression store's own add and spend operations; a change that would take it below <see cref="Floor"/> is refused.</summary>
public sealed record DebugCounter(string Name, string Caption, Func<ProgressionHandler, int> Read, Action<ProgressionHandler, int> Change, int Floor = 0)
{
    public const string Source = "debug";

    public DebugOutcome Add(ProgressionHandler progression, int amount)
    {
        var before = Read(progression);
        if (before + (long)amount < Floor)
            return DebugOutcome.Refused(Caption + " would fall below " + Floor + ": nothing changed");
        Change(progression, amount);
        var after = Read(progression);
        return after == before && amount != 0
            ? DebugOutcome.Refused(Caption + " did not change: the store refused it (see the log)")
            : DebugOutcome.Done(Caption + ": " + before + " -> " + after);
    }

    public DebugOutcome Clear(ProgressionHandler progression)
    {
        var before = Read(progression);
        Change(progression, -before);
        return DebugOutcome.Done(Caption + " cleared: " + before + " -> " + Read(progression));
    }
}
