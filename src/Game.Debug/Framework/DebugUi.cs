using Engine.Text;
using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Common;

/// <summary>The compact controls of the developer screens: small buttons, number fields and left-aligned texts.</summary>
public static class DebugUi
{
    public const float RowHeight = 52;

    public static Button Button(RectTransform parent, string name, string caption, float x, float y, float width, Action onClick, string art = "art/ui/button_blue")
    {
        var rect = UiParts.Rect(name, parent, x, y, width, RowHeight - 6);
        UiParts.Art(rect, art, ImageType.Simple);
        var button = rect.GameObject.AddComponent<Engine.UI.Button>();
        UiParts.Label(UiParts.Rect("Label", rect, 0, 2, width - 14, RowHeight - 16), caption, 20, colour: Color.White);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The height of a tab on the screen's top edge: above the menu's counters and the level's top panel at every window shape.</summary>
    public const float EdgeTabHeight = 16;

    /// <summary>A thin button on the top edge of <paramref name="parent"/> (a rectangle over the whole screen), centred <paramref name="x"/>
    /// from its middle, over nothing a player taps.</summary>
    public static Button EdgeTab(RectTransform parent, string name, string caption, float x, float width, Action onClick, string art)
    {
        var rect = UiParts.Rect(name, parent, x, -EdgeTabHeight / 2, width, EdgeTabHeight);
        rect.AnchorMin = new System.Numerics.Vector2(0.5f, 1);
        rect.AnchorMax = new System.Numerics.Vector2(0.5f, 1);
        UiParts.Art(rect, art, ImageType.Simple);
        var button = rect.GameObject.AddComponent<Engine.UI.Button>();
        UiParts.Label(UiParts.Rect("Label", rect, 0, 0, width - 8, EdgeTabHeight), caption, 12, colour: Color.White);
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static InputField Field(RectTransform parent, string name, float x, float y, float width, string placeholder, InputContentType type = InputContentType.Standard)
    {
        var box = UiParts.Rect(name, parent, x, y, width, RowHeight - 6);
        UiParts.Art(box, "art/ui/panel");
        var typed = UiParts.Label(UiParts.Rect("Text", box, 0, 0, width - 16, RowHeight - 14), "", 20);
        typed.Settings = typed.Settings with { RichText = false };
        var hint = UiParts.Label(UiParts.Rect("Placeholder", box, 0, 0, width - 16, RowHeight - 14), placeholder, 18, bold: false, colour: UiParts.Ink.WithAlpha(110));
        return box.GameObject.AddComponent<InputField>(f =>
        {
            f.TextComponent = typed;
            f.Placeholder = hint;
            f.CharacterLimit = 40;
            f.ContentType = type;
            f.CaretColor = Color.FromHex("#F47BA8");
        });
    }

    /// <summary>A field for type-tagged JSON: no length limit, its text clipped to the box; with an alignment, in a smaller type
    /// aligned that way.</summary>
    public static InputField JsonField(RectTransform parent, string name, float x, float y, float width, string placeholder, HorizontalAlignment? alignment = null)
    {
        var field = Field(parent, name, x, y, width, placeholder);
        field.CharacterLimit = 0;
        field.GameObject.AddComponent<RectMask>();
        if (alignment is { } aligned && field.TextComponent is { } typed)
            typed.Settings = typed.Settings with { Size = 16, Horizontal = aligned };
        return field;
    }

    public static TextElement Text(RectTransform parent, string name, string text, float x, float y, float width, float height, float size = 18, bool left = true)
    {
        var label = UiParts.Label(UiParts.Rect(name, parent, x, y, width, height), text, size, bold: false);
        label.Settings = label.Settings with
        {
            AutoSize = false,
            Horizontal = left ? HorizontalAlignment.Left : HorizontalAlignment.Center,
            RichText = false,
        };
        return label;
    }
}
