namespace Engine.Routines;

/// <summary>Resumes on the first frame on which the predicate holds.</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}
