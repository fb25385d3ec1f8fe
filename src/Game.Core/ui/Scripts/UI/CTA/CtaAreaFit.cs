using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Keeps the call-to-action area between its lowest place and the lower of two tops: a band under the page's top (where the
/// menu's counters and its side buttons hang) and the top it was given (under the page's title); a tall window's page puts the
/// title lower than the band, a short one the band lower than the title.</summary>
public sealed class CtaAreaFit : Component
{
    public RectTransform? Page { get; set; }
    public RectTransform? Area { get; set; }
    public float TopBand { get; set; }
    public float Top { get; set; }
    public float Bottom { get; set; }

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (Page is null || Area is null)
            return;
        var top = Math.Max(Bottom, Math.Min(Page.Size.Y / 2 - TopBand, Top));
        var (y, height) = ((top + Bottom) / 2, top - Bottom);
        if (Area.AnchoredPosition.Y == y && Area.SizeDelta.Y == height)
            return;
        Area.AnchoredPosition = new Vector2(0, y);
        Area.SizeDelta = new Vector2(0, height);
    }
}
