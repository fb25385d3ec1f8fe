using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Common;

/// <summary>Shows text that players supply (names, display names, anything from the server or another player) as plain text:
/// every label that shows such text goes through here, so markup in a name is drawn as its literal characters.</summary>
public static class PlayerText
{
    /// <summary>A label like <see cref="UiParts.Label"/> whose text is never parsed as rich text.</summary>
    public static TextElement Label(RectTransform rect, string? text, float size, bool bold = true, Color? colour = null)
    {
        var label = UiParts.Label(rect, "", size, bold, colour);
        Show(label, text);
        return label;
    }

    /// <summary>Puts player text on a label and turns its rich-text parsing off.</summary>
    public static void Show(TextElement label, string? text)
    {
        if (label.Settings.RichText)
            label.Settings = label.Settings with { RichText = false };
        label.Text = text ?? "";
    }
}
