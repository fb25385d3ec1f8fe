using System.Drawing;
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Fits its rectangle to the screen's safe area when created, and again when the window or its safe area changes;
/// inverted, a child of a safe panel breaks out to the full screen.</summary>
public class SafeAreaAdjuster : Component
{
    private (RectangleF Safe, float Width, float Height) _adjustedFor;

    public bool SkipBottomAdjustment { get; set; }
    public bool SkipApplePhoneTopNotchAdjustment { get; set; }
    public bool InvertForBreakout { get; set; }
    public bool PlatformIsApplePhone { get; set; }

    /// <summary>Raised after each adjustment, so that what hangs on the safe edge (the unsafe top strip) follows it.</summary>
    public event Action? Adjusted;

    private RectTransform SafeAreaRect => GameObject.GetOrAddComponent<RectTransform>();

    private (RectangleF Safe, float Width, float Height) Screen =>
        (UiSystem.For(Runtime).ScreenSafeArea, Runtime.Renderer.Backend.ScreenWidth, Runtime.Renderer.Backend.ScreenHeight);

    public float GetTopAreaAnchorY()
    {
        var (safe, _, height) = Screen;
        return (safe.Y + safe.Height) / height;
    }

    public float GetAdditionalUnsafeDistance() => MathF.Abs(SafeAreaRect.SizeDelta.Y);

    protected override void Awake() => Adjust();

    protected override void LateUpdate()
    {
        if (Screen != _adjustedFor)
            Adjust();
    }

    public void Adjust()
    {
        var (safe, width, height) = _adjustedFor = Screen;
        if (width <= 0 || height <= 0)
            return;
        var min = new Vector2(safe.X / width, safe.Y / height);
        var max = new Vector2((safe.X + safe.Width) / width, (safe.Y + safe.Height) / height);
        if (!PlatformIsApplePhone)
            SkipApplePhoneTopNotchAdjustment = false;
        var rect = SafeAreaRect;
        if (!SkipApplePhoneTopNotchAdjustment)
        {
            rect.OffsetMax = rect.OffsetMax with { Y = 0 };
            rect.AnchorMax = InvertForBreakout ? (Vector2.One - min) / (max - min) : max;
        }
        if (!SkipBottomAdjustment)
        {
            rect.OffsetMin = rect.OffsetMin with { Y = 0 };
            rect.AnchorMin = InvertForBreakout ? -min / (max - min) : min;
        }
        Adjusted?.Invoke();
    }
}
