namespace Match3;

/// <summary>The running event whose goals the win streak's multiplier doubles, as the streak badge shows it; registered by the events.</summary>
public interface IRunningEventMultiplier
{
    /// <summary>Whether the streak doubles the event's goals now.</summary>
    bool MultiplierActive { get; }

    /// <summary>The picture of the goal the event counts in levels; none while no such event runs.</summary>
    string? GoalIconAddress { get; }
}
