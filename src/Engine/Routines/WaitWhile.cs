namespace Engine.Routines;

/// <summary>Resumes on the first frame on which the predicate no longer holds.</summary>
public sealed class WaitWhile(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}
