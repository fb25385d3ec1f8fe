/*
 * Turns forces and velocities into movement of the object's transform. AddForce and AddTorque
 * either change the velocity at once or add to a pending sum, which the next Integrate, called by
 * PhysicsWorld2D once a frame, spends and clears. The body takes part only while enabled.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>Moves its object each frame from velocity, gravity, forces and torque. There is no collision response.</summary>
public sealed class Rigidbody2D : Component
{
    private Vector2 _pendingForce;
    private float _pendingTorque;

    public BodyType2D BodyType { get; set; } = BodyType2D.Dynamic;
    public float GravityScale { get; set; } = 1f;
    public float Mass { get; set; } = 1f;
    public float Inertia { get; set; } = 1f;
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second about Z.</summary>
    public float AngularVelocity { get; set; }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse)
            Velocity += force / Mass;
        else
            _pendingForce += force;
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse)
            AngularVelocity += torque / Inertia;
        else
            _pendingTorque += torque;
    }

    internal void Integrate(float deltaSeconds, Vector2 gravity)
    {
        if (BodyType == BodyType2D.Static)
            return;
        if (BodyType == BodyType2D.Dynamic)
        {
            // With Mass 2, a pending force of 10 over 0.1 seconds adds 0.5. The velocity changes
            // before the position, so this frame's move already includes it.
            Velocity += (gravity * GravityScale + _pendingForce / Mass) * deltaSeconds;
            AngularVelocity += _pendingTorque / Inertia * deltaSeconds;
        }
        // Cleared for kinematic bodies too, which ignore forces, so none build up to act after a
        // switch to Dynamic.
        _pendingForce = Vector2.Zero;
        _pendingTorque = 0;
        Transform.Position += new Vector3(Velocity * deltaSeconds, 0);
        Transform.Rotation += AngularVelocity * deltaSeconds;
    }

    protected internal override void OnEnable() => PhysicsWorld2D.For(Runtime).Register(this);

    protected internal override void OnDisable() => PhysicsWorld2D.For(Runtime).Unregister(this);
}
