namespace Match3;

/// <summary>One timed entry of a powerup animation: at <paramref name="Time"/> seconds the animation enters <paramref name="State"/>.</summary>
public readonly record struct AnimatorStep(float Time, int State);
