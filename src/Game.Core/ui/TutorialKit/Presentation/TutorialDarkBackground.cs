using System.Drawing;
using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Common.TutorialKit;

/// <summary>The full-screen darkening of a tutorial stage, with holes cut where the stage's highlights stand.</summary>
public sealed class TutorialDarkBackground : Graphic
{
    private readonly List<RectangleF> _holes = [];

    public IReadOnlyList<RectangleF> Holes => _holes;

    /// <summary>Sets the darkening's opacity; its colour (a deep plum unless a skin tints it) stays.</summary>
    public void SetOpacity(float alpha) => Color = Color.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));

    protected override void Awake()
    {
        base.Awake();
        Color = new Color(20, 8, 30, 0);
    }

    public void CutHole(RectangleF canvasRect) => _holes.Add(canvasRect);

    public void ClearHoles() => _holes.Clear();

    /// <summary>Fills the area band by band: between consecutive hole edges, the spans no hole covers.</summary>
    public override void Draw(CanvasPainter painter)
    {
        var area = RectTransform.CanvasRect;
        var edges = _holes.SelectMany(h => new[] { h.Top, h.Bottom }).Append(area.Top).Append(area.Bottom)
            .Where(y => y >= area.Top && y <= area.Bottom).Distinct().Order().ToList();
        for (var i = 0; i + 1 < edges.Count; i++)
        {
            var (low, high) = (edges[i], edges[i + 1]);
            var x = area.Left;
            foreach (var hole in _holes.Where(h => h.Top <= low && h.Bottom >= high).OrderBy(h => h.Left))
            {
                if (hole.Left > x)
                    painter.Fill(new RectangleF(x, low, hole.Left - x, high - low), DrawColor);
                x = Math.Max(x, hole.Right);
            }
            if (area.Right > x)
                painter.Fill(new RectangleF(x, low, area.Right - x, high - low), DrawColor);
        }
    }
}
