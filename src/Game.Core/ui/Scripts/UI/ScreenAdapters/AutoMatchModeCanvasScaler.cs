using Engine;
using Engine.UI;

namespace Common;

/// <summary>When created, makes the canvas scaler on its object match the height on screens narrower than its reference, else the width.</summary>
public class AutoMatchModeCanvasScaler : Component
{
    protected override void Awake()
    {
        var scaler = GameObject.GetOrAddComponent<CanvasScaler>();
        var screen = Runtime.Renderer.Backend;
        var referenceAspect = scaler.ReferenceResolution.X / scaler.ReferenceResolution.Y;
        scaler.MatchWidthOrHeight = referenceAspect > (float)screen.ScreenWidth / screen.ScreenHeight ? 1 : 0;
    }
}
