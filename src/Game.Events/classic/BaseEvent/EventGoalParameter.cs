/*
 * Compares step goals by value: both Equals overloads and the operators come down to
 * GoalRequirement, and two null references count as equal.
 */
namespace Common;

/// <summary>The goal of one step of a goal-counting event.</summary>
public sealed class EventGoalParameter : IEquatable<EventGoalParameter>
{
    public int GoalRequirement = 1;

    public bool Equals(EventGoalParameter? other) => other is not null && GoalRequirement == other.GoalRequirement;

    public override bool Equals(object? obj) => obj is EventGoalParameter other && Equals(other);

    /// <summary>
    /// Follows a mutable field, so the goal must not change while the object keys a dictionary or
    /// set.
    /// </summary>
    public override int GetHashCode() => GoalRequirement.GetHashCode();

    public static bool operator ==(EventGoalParameter? left, EventGoalParameter? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(EventGoalParameter? left, EventGoalParameter? right) => !(left == right);
}
