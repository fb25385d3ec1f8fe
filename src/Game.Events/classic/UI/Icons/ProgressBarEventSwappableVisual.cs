using Engine.UI;

namespace Common;

/// <summary>An image of an event icon whose picture follows the icon's look: in progress, ready to collect, or expired.</summary>
public sealed class ProgressBarEventSwappableVisual
{
    public Image? Image { get; set; }
    public string InProgressSprite { get; set; } = "";
    public string ReadySprite { get; set; } = "";
    public string ExpiredSprite { get; set; } = "";
}
