using System.Numerics;

namespace Engine.Physics2D;

/// <summary>One result of a cast: the collider, where the cast shape touched it, and how far it travelled.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
