/*
 * Selects which side AspectRatioFitter.Fit keeps and which it derives.
 */
namespace Engine.UI;

public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,
    FitInParent,
    EnvelopeParent,
}
