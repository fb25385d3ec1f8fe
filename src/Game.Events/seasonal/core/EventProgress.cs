namespace Events2;

/// <summary>A position on a milestone track, ordered by milestone first, then by amount.</summary>
public sealed class EventProgress
{
    public int Amount;
    public int Milestone;

    public static bool operator <(EventProgress a, EventProgress b) => a.Milestone == b.Milestone ? a.Amount < b.Amount : a.Milestone < b.Milestone;

    public static bool operator >(EventProgress a, EventProgress b) => a.Milestone == b.Milestone ? a.Amount > b.Amount : a.Milestone > b.Milestone;

    /// <summary>The first value when it is less than the second, else the second.</summary>
    public static EventProgress Min(EventProgress a, EventProgress b) => a < b ? a : b;

    public bool SameAs(EventProgress other) => Amount == other.Amount && Milestone == other.Milestone;

    public EventProgress Clone() => new() { Amount = Amount, Milestone = Milestone };
}
