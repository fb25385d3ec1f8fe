using Engine.UI;

namespace Common;

/// <summary>Where a quit panel puts its picture and its line: left of the text in a flat strip, above it in a box.</summary>
public sealed record QuitPanelLayout(float Width, float Height, string Verb)
{
    public bool Strip => Height < 100;
    public float IconSize => Strip ? 44 : 90;
    public float IconX => Strip ? -Width / 2 + 44 : 0;
    public float IconY => Strip ? 0 : Height / 2 - 50;
    public float FontSize => Strip ? 19 : 24;

    /// <summary>The line's rectangle; in a strip, moved right by the shift when the picture is wider.</summary>
    public RectTransform TextRect(RectTransform parent, string name = "Text", float shift = 0) => Strip
        ? UiParts.Rect(name, parent, 46 + shift, 0, Width - 100 - shift, Height)
        : UiParts.Rect(name, parent, 0, -40, Width, 70);
}
