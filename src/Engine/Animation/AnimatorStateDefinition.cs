using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A named state: how long it lasts, whether it loops, the property curves and sprite keys it plays, and its behaviours.</summary>
public sealed class AnimatorStateDefinition(string name, float duration = 1f)
{
    public string Name { get; } = name;
    public float Duration { get; } = duration;

    /// <summary>The number that state listeners receive; null for states nobody listens to.</summary>
    public int? Index { get; init; }

    public bool Loop { get; init; }
    public Dictionary<AnimatedProperty, AnimationCurve> Tracks { get; } = [];

    /// <summary>Sprites by the time (seconds) from which they show.</summary>
    public List<(float Time, Sprite Sprite)> SpriteKeys { get; } = [];

    public List<StateMachineBehaviour> Behaviours { get; } = [];
}
