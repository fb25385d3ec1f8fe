using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Plain text in a rectangle: one line per line break, aligned by its anchor.</summary>
public sealed class TextElement : Graphic
{
    public string Text { get; set; } = "";
    public Rendering.Font? Font { get; set; }
    public float FontSize { get; set; } = 36;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public float LineSpacing { get; set; } = 1.2f;

    public TextElement() => RaycastTarget = false;

    public override Vector2 PreferredSize
    {
        get
        {
            var lines = Lines();
            var width = 0f;
            foreach (var line in lines)
                width = MathF.Max(width, Measure(line).X);
            return new Vector2(width, lines.Length == 0 ? 0 : FontSize + (lines.Length - 1) * FontSize * LineSpacing);
        }
    }

    public override void Draw(CanvasPainter painter)
    {
        var lines = Lines();
        if (lines.Length == 0)
            return;
        var area = RectTransform.CanvasRect;
        var align = Alignment.ToFraction();
        var height = PreferredSize.Y;
        var top = area.Y + area.Height - (area.Height - height) * (1 - align.Y);
        for (var i = 0; i < lines.Length; i++)
        {
            var width = Measure(lines[i]).X;
            var x = area.X + (area.Width - width) * align.X;
            painter.DrawText(Font, lines[i], new Vector2(x, top - i * FontSize * LineSpacing), FontSize, DrawColor);
        }
    }

    private string[] Lines() => Text.Length == 0 ? [] : Text.Split('\n');

    private Vector2 Measure(string line) => Runtime.Renderer.Backend.MeasureText(Font, line, FontSize, FontSize / 10f);
}
