namespace Engine.UI;

public enum MovementType
{
    Unrestricted,

    /// <summary>Content may be pulled past its bounds and springs back.</summary>
    Elastic,

    Clamped,
}
