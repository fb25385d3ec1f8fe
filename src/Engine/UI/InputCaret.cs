using System.Drawing;
using System.Numerics;
using Engine.Text;

namespace Engine.UI;

/// <summary>The caret of an input field, drawn on its label after the text: a bar at the caret position while the field shows it.</summary>
public sealed class InputCaret : Graphic
{
    private static readonly Vector2 Unbounded = new(1e6f, 1e6f);

    public InputCaret() => RaycastTarget = false;

    public InputField? Field { get; internal set; }

    public override void Draw(CanvasPainter painter)
    {
        if (Field is not { CaretVisible: true } field || GameObject.GetComponent<TextElement>() is not { } label)
            return;
        var box = painter.ToScreen(label.RectTransform.CanvasRect);
        var settings = label.PixelSettings(painter.Scale) with { Wrap = false, AutoSize = false };
        var whole = Width(field.Text, settings, painter);
        var before = Width(field.Text[..field.CaretPosition], settings, painter);
        var left = box.X + (box.Width - whole) * Along(settings.Horizontal) + before;
        var height = settings.Size * 1.1f;
        var top = box.Y + (box.Height - height) * Along(settings.Vertical);
        var color = painter.Faded(Multiply(field.CaretColor, DrawColor));
        painter.Backend.FillRectangle(new RectangleF(left, top, field.CaretWidth * painter.Scale, height), color);
    }

    private static float Width(string text, TextSettings settings, CanvasPainter painter) =>
        text.Length == 0 ? 0 : TextLayoutEngine.Layout(text, settings, Unbounded, painter.Backend).Size.X;

    // Left, Center, Right and Top, Middle, Bottom run 0, 1, 2: the share of the free space before the text.
    private static float Along(Enum alignment) => Convert.ToInt32(alignment) * 0.5f;
}
