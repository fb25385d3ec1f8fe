namespace Common;

/// <summary>What a debug action answers: done, or refused with the reason (and then it changed nothing).</summary>
public sealed record DebugOutcome(bool Succeeded, string Message)
{
    public static DebugOutcome Done(string message) => new(true, message);

    public static DebugOutcome Refused(string message) => new(false, message);
}
