using Engine.UI;

namespace Common.TutorialKit;

/// <summary>An image of a tutorial graphic whose picture a run-time sprite of the same key replaces.</summary>
public sealed class ConfigurableTutorialGraphic
{
    public string GraphicKey = "";
    public Image? TargetImage;
}
