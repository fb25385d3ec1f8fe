using Engine.Rendering;
using Engine.UI;

namespace Match3;

/// <summary>The game's multiplier badge on the streak bar: the gem the running collection event counts, with "x2" bright while
/// the streak doubles the event's gems and dimmed until then. It pulses gently; without a running event it stays hidden.</summary>
public sealed class QVD_WinStreakMultiplierUI : WinStreakMultiplierUI
{
    private const float PulsePerSecond = 1.2f;
    private const float PulseDepth = 0.06f;

    private float _clock;

    public TextElement? X2InactiveText { get; set; }
    public TextElement? X2ActiveText { get; set; }

    public static QVD_WinStreakMultiplierUI Create(RectTransform bar, float x, float y)
    {
        var badge = UiParts.Rect("MultiplierBadge", bar, x, y, 64, 64);
        var goal = UiParts.Icon(badge, "art/gems/gem_red", 0, 6, 52);
        var pill = UiParts.Rect("X2", goal, 0, -26, 62, 26);
        UiParts.Art(pill, "art/ui/badge_pink").RaycastTarget = false;
        var inactive = UiParts.Label(UiParts.Rect("Inactive", pill, 0, 1, 56, 22), "x2", 20, colour: new Color(255, 255, 255, 150));
        var active = UiParts.Label(UiParts.Rect("Active", pill, 0, 1, 56, 22), "x2!", 20, colour: Color.FromHex("#FFD54A"));
        var glow = UiParts.Icon(goal, "art/icons/star", 22, 22, 24);
        return badge.GameObject.AddComponent<QVD_WinStreakMultiplierUI>(b =>
            (b.GoalImage, b.X2InactiveText, b.X2ActiveText, b.ActiveGlow) = (goal, inactive, active, glow.GameObject));
    }

    public override void SetupGlow()
    {
    }

    /// <summary>"x2" bright while the running event's multiplier is on, dimmed otherwise.</summary>
    public void UpdateStreakMaxUI()
    {
        var active = RunningEvent.MultiplierActive;
        X2ActiveText?.GameObject.SetActive(active);
        X2InactiveText?.GameObject.SetActive(!active);
        ActiveGlow?.SetActive(active);
    }

    protected override void Update()
    {
        base.Update();
        UpdateStreakMaxUI();
        _clock += Runtime.Time.DeltaTime;
        var scale = 1 + PulseDepth * MathF.Sin(_clock * PulsePerSecond * MathF.Tau);
        Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
    }
}
