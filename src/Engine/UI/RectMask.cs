namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of everything below it to its rectangle.</summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();
}
