namespace Engine.Animation;

public enum AnimatedProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    Rotation,

    /// <summary>The alpha of the object's canvas group, or else of its graphic.</summary>
    Alpha,
}
