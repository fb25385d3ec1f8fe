using System.Drawing;
using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Common.TutorialKit;

/// <summary>The full-screen darkening of a tutorial stage, with holes cut where the stage's highlights stand.</summary>
public sealed class TutorialDarkBackground : Graphic
{
    private readonly List<RectangleF> _holes = [];
    private readonly List<float> _edges = [];
    private readonly List<RectangleF> _band = [];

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
        CollectEdges(area);
        for (var i = 0; i + 1 < _edges.Count; i++)
        {
            var (low, high) = (_edges[i], _edges[i + 1]);
            CollectBand(low, high);
            var x = area.Left;
            foreach (var hole in _band)
            {
                if (hole.Left > x)
                    painter.Fill(new RectangleF(x, low, hole.Left - x, high - low), DrawColor);
                x = Math.Max(x, hole.Right);
            }
            if (area.Right > x)
                painter.Fill(new RectangleF(x, low, area.Right - x, high - low), DrawColor);
        }
    }

    /// <summary>The distinct hole edges inside the area and the area's own, top to bottom.</summary>
    private void CollectEdges(RectangleF area)
    {
        _edges.Clear();
        foreach (var hole in _holes)
        {
            AddEdge(hole.Top, area);
            AddEdge(hole.Bottom, area);
        }
        AddEdge(area.Top, area);
        AddEdge(area.Bottom, area);
        _edges.Sort();
    }

    private void AddEdge(float y, RectangleF area)
    {
        if (y >= area.Top && y <= area.Bottom && !_edges.Contains(y))
            _edges.Add(y);
    }

    /// <summary>The holes that span the band from <paramref name="low"/> to <paramref name="high"/>, left to right.</summary>
    private void CollectBand(float low, float high)
    {
        _band.Clear();
        foreach (var hole in _holes)
            if (hole.Top <= low && hole.Bottom >= high)
                _band.Add(hole);
        _band.Sort(static (a, b) => a.Left.CompareTo(b.Left));
    }
}
