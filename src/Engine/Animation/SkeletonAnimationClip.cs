namespace Engine.Animation;

/// <summary>A named animation of a skeleton: per-part keyframed offsets from the rest pose and named events at given times.</summary>
public sealed class SkeletonAnimationClip(string name, float duration)
{
    public string Name { get; } = name;
    public float Duration { get; } = duration;

    /// <summary>Curves by part name and property (position X/Y, rotation, scale X as a uniform scale factor).</summary>
    public Dictionary<(string Part, AnimatedProperty Property), AnimationCurve> Tracks { get; } = [];

    public List<(float Time, string Name)> Events { get; } = [];
}
