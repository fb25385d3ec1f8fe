namespace Engine.Animation;

/// <summary>A switch from one state (or from any state, when From is null) to another once all conditions hold,
/// and, with an exit time, once the state has played that far (normalised, 1 = one full length).</summary>
public sealed class AnimatorTransition(string? from, string to, params AnimatorCondition[] conditions)
{
    public string? From { get; } = from;
    public string To { get; } = to;
    public IReadOnlyList<AnimatorCondition> Conditions { get; } = conditions;
    public float? ExitTime { get; init; }

    /// <summary>For transitions from any state: whether it may re-enter the state it leaves.</summary>
    public bool CanTransitionToSelf { get; init; }
}
