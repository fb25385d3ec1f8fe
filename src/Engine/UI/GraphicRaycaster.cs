namespace Engine.UI;

/// <summary>Lets pointers hit the graphics of the canvas on its object; a canvas without an enabled one receives no pointer events.</summary>
public sealed class GraphicRaycaster : Component
{
    /// <summary>When set, graphics that are not raycast targets still block the pointer from reaching what is below.</summary>
    public bool BlockAll { get; set; }
}
