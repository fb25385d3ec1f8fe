using System.Numerics;

namespace Common.TutorialKit;

/// <summary>How a tutorial graphic is placed when created and what it does at each stage.</summary>
public sealed class TutorialGraphicScriptableObject
{
    public bool HideOnStart = true;
    public Vector2 StartPivot = new(0.5f, 0.5f);
    public Vector2 StartPosition;
    public Vector2 StartSize = new(100, 100);
    public List<TutorialGraphicToggleData> ToggleData = [];
}
