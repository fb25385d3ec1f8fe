using System.Numerics;

namespace Engine.Physics2D;

/// <summary>A 2D shape on its object's layer that queries can find while the component is active and enabled.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }
    public int Layer => GameObject.Layer;

    public Vector2 WorldCenter
    {
        get
        {
            var p = Vector3.Transform(new Vector3(Offset, 0), Transform.LocalToWorld);
            return new Vector2(p.X, p.Y);
        }
    }

    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>How far a circle of the radius travels along the unit direction from the origin before it touches this shape; null when it never does.</summary>
    public abstract float? CircleCastDistance(Vector2 origin, float radius, Vector2 direction);

    public abstract Vector2 NormalAt(Vector2 point);

    protected internal override void OnEnable() => PhysicsWorld2D.For(Runtime).Register(this);

    protected internal override void OnDisable() => PhysicsWorld2D.For(Runtime).Unregister(this);
}
