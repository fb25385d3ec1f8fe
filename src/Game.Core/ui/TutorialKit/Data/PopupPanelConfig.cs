using System.Numerics;

namespace Common.TutorialKit;

/// <summary>The look of a tutorial popup's panel.</summary>
public sealed class PopupPanelConfig
{
    public string PanelImage = "art/ui/panel";
    public string FontKey = "";
    public Vector2 Size = new(800, 175);
    public float FixedFontSize = -1;
}
