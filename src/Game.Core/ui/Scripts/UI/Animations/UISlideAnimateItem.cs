/*
 * Holds the three places a slide runner moves a rectangle between, all worked out from where it
 * stood when Init ran.
 */
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>One rectangle a slide runner moves, with its on-screen, off-screen and wind-up positions.</summary>
public sealed class UISlideAnimateItem(RectTransform rect, Vector2 offscreenTranslation, Vector2 windupTranslation)
{
    public RectTransform Rect { get; } = rect;
    public Vector2 OffscreenTranslation { get; } = offscreenTranslation;
    public Vector2 WindupTranslation { get; } = windupTranslation;
    public Vector2 OnScreenPosition { get; private set; }
    public Vector2 OffScreenPosition { get; private set; }
    public Vector2 WindupPosition { get; private set; }

    public void Init()
    {
        // Read before anything has moved the rectangle; a later call made off screen would take
        // that place as the on-screen one.
        OnScreenPosition = Rect.AnchoredPosition;
        OffScreenPosition = OnScreenPosition + OffscreenTranslation;
        WindupPosition = OnScreenPosition + WindupTranslation;
    }
}
