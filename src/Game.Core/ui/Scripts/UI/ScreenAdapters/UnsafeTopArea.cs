using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>The strip above a safe panel's top edge, where a notch sits; it follows the safe-area adjuster and is empty on a screen
/// that is safe all over.</summary>
public class UnsafeTopArea : Component
{
    private SafeAreaAdjuster? _subscribed;

    public SafeAreaAdjuster? SafeArea { get; set; }
    public RectTransform? UnsafeAreaRect { get; set; }

    /// <summary>A band of <paramref name="colour"/> over the unsafe strip of <paramref name="safeArea"/>'s screen, under <paramref name="parent"/>.</summary>
    public static UnsafeTopArea Add(Component parent, SafeAreaAdjuster safeArea, Engine.Rendering.Color colour)
    {
        var strip = UiParts.Stretched("UnsafeTopArea", parent);
        strip.GameObject.AddComponent<Image>(i => { i.Color = colour; i.RaycastTarget = false; });
        return strip.GameObject.AddComponent<UnsafeTopArea>(u => (u.SafeArea, u.UnsafeAreaRect) = (safeArea, strip));
    }

    /// <summary>Puts the strip's lower edge on the safe area's top, from there to the top of the screen.</summary>
    public void Adjust()
    {
        if (SafeArea is null || UnsafeAreaRect is not { } rect)
            return;
        rect.AnchorMin = new Vector2(0, SafeArea.GetTopAreaAnchorY());
        rect.OffsetMin = new Vector2(0, SafeArea.GetAdditionalUnsafeDistance());
    }

    /// <summary>The strip's height in canvas units.</summary>
    public float GetHeight() => UnsafeAreaRect?.CanvasRect.Height ?? 0;

    protected override void OnEnable()
    {
        _subscribed = SafeArea;
        if (_subscribed is not null)
            _subscribed.Adjusted += Adjust;
        Adjust();
    }

    protected override void OnDisable()
    {
        if (_subscribed is not null)
            _subscribed.Adjusted -= Adjust;
        _subscribed = null;
    }
}
