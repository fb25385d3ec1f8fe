using System.Numerics;

namespace Engine.UI;

/// <summary>Keeps its rectangle on the screen's safe area, clear of notches and rounded corners. Put it on a direct child of a canvas,
/// which covers the whole screen; it follows changes of the safe area and the screen size every frame.</summary>
public sealed class SafeAreaFitter : Component
{
    public RectTransform RectTransform => GameObject.GetOrAddComponent<RectTransform>();

    public void Apply()
    {
        var canvas = RectTransform.Canvas;
        if (canvas is null)
            return;
        var screen = canvas.ScreenSize;
        if (screen.Width <= 0 || screen.Height <= 0)
            return;
        var safe = UiSystem.For(Runtime).ScreenSafeArea;
        var rect = RectTransform;
        rect.AnchorMin = new Vector2(safe.Left / screen.Width, safe.Top / screen.Height);
        rect.AnchorMax = new Vector2(safe.Right / screen.Width, safe.Bottom / screen.Height);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();
}
