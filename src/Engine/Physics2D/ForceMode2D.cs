namespace Engine.Physics2D;

public enum ForceMode2D
{
    /// <summary>Applied over the next frame, scaled by its duration.</summary>
    Force,

    /// <summary>Changes the velocity at once.</summary>
    Impulse,
}
