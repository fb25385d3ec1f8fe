/*
 * Turns the screen's safe area into fractions of the screen size and writes them as anchors to the
 * object's rectangle. Awake runs Adjust once and nothing here watches for changes, so a flag set
 * afterwards takes effect only through another call to Adjust.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Common;

/// <summary>Fits its rectangle to the screen's safe area when created; inverted, a child of a safe panel breaks out to the full screen.</summary>
public class SafeAreaAdjuster : Component
{
    public bool SkipBottomAdjustment { get; set; }
    public bool SkipApplePhoneTopNotchAdjustment { get; set; }
    public bool InvertForBreakout { get; set; }
    public bool PlatformIsApplePhone { get; set; }

    private RectTransform SafeAreaRect => GameObject.GetOrAddComponent<RectTransform>();

    public float GetTopAreaAnchorY()
    {
        var safe = UiSystem.For(Runtime).ScreenSafeArea;
        return (safe.Y + safe.Height) / Runtime.Renderer.Backend.ScreenHeight;
    }

    public float GetAdditionalUnsafeDistance() => MathF.Abs(SafeAreaRect.SizeDelta.Y);

    protected override void Awake() => Adjust();

    public void Adjust()
    {
        var safe = UiSystem.For(Runtime).ScreenSafeArea;
        var width = (float)Runtime.Renderer.Backend.ScreenWidth;
        var height = (float)Runtime.Renderer.Backend.ScreenHeight;
        var min = new Vector2(safe.X / width, safe.Y / height);
        var max = new Vector2((safe.X + safe.Width) / width, (safe.Y + safe.Height) / height);
        if (!PlatformIsApplePhone)
            SkipApplePhoneTopNotchAdjustment = false;
        var rect = SafeAreaRect;
        if (!SkipApplePhoneTopNotchAdjustment)
        {
            // Only the Y offset is reset, but the anchor below sets X as well, so skipping the top
            // also leaves the right edge alone.
            rect.OffsetMax = rect.OffsetMax with { Y = 0 };
            rect.AnchorMax = InvertForBreakout ? (Vector2.One - min) / (max - min) : max;
        }
        if (!SkipBottomAdjustment)
        {
            rect.OffsetMin = rect.OffsetMin with { Y = 0 };
            // Inverting gives the screen's edges in the safe parent's own fractions. With a safe
            // height from 0.1 to 0.9, min is -0.1 / 0.8 = -0.125 and max is 0.9 / 0.8 = 1.125.
            rect.AnchorMin = InvertForBreakout ? -min / (max - min) : min;
        }
    }
}
