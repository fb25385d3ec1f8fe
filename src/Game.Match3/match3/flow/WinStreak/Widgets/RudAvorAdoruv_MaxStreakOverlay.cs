/*
 * Builds a banner as a child of the streak bar and pulses its scale while it is switched on.
 * Create attaches the component to the bar and keeps the banner in contentParent, so hiding the
 * banner leaves the component's own object active. EnableOverlay is the switch, and Update does
 * nothing until it is on.
 */
using System.Numerics;
using Engine.UI;

namespace Match3;

/// <summary>The golden "Streak maxed!" banner laid over the streak bar once every boost is banked; it pulses while shown.</summary>
public sealed class RudAvorAdoruv_MaxStreakOverlay : Component
{
    private const float PulsePerSecond = 1.6f;
    private const float PulseDepth = 0.05f;

    private float _clock;

    public GameObject? contentParent { get; set; }
    public bool IsAnimating { get; private set; }

    public static RudAvorAdoruv_MaxStreakOverlay Create(RectTransform bar, float width)
    {
        var content = UiParts.Rect("MaxStreakOverlay", bar, 60, -30, Math.Min(width - 140, 250), 50);
        UiParts.Art(content, "art/ui/badge_gold").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", content, 0, 2, 220, 36), "Streak maxed!", 24, colour: Engine.Rendering.Color.White);
        var overlay = bar.GameObject.AddComponent<RudAvorAdoruv_MaxStreakOverlay>(o => o.contentParent = content.GameObject);
        overlay.EnableOverlay(false);
        return overlay;
    }

    public void EnableOverlay(bool on)
    {
        contentParent?.SetActive(on);
        IsAnimating = on;
        // Restarting the clock makes each showing begin at scale 1, because the sine of 0 is 0.
        _clock = 0;
        contentParent?.Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (!IsAnimating || contentParent is null)
            return;
        _clock += Runtime.Time.DeltaTime;
        // One cycle takes 1 / 1.6 = 0.625 seconds and keeps the scale between 0.95 and 1.05.
        var scale = 1 + PulseDepth * MathF.Sin(_clock * PulsePerSecond * MathF.Tau);
        contentParent.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
