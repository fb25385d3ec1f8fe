using System.Numerics;

namespace Engine.Particles;

/// <summary>One live particle; positions are in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;

    public readonly float NormalizedAge => Lifetime <= 0 ? 1 : Age / Lifetime;
}
