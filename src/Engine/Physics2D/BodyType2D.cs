namespace Engine.Physics2D;

public enum BodyType2D
{
    /// <summary>Moved by velocity, gravity, forces and torque.</summary>
    Dynamic,

    /// <summary>Moved by its velocities only.</summary>
    Kinematic,

    /// <summary>Never moved by the world.</summary>
    Static,
}
