using System.Numerics;
using Engine.Assets;
using Engine.Text;
using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Common;

/// <summary>Builds the small pieces the framework's screens are made of: canvases, anchored rectangles, sliced art by address and Quicksand text.</summary>
public static class UiParts
{
    public static readonly Color Ink = Color.FromHex("#5B2A4A");

    /// <summary>A deep navy that reads on the light blue button art.</summary>
    public static readonly Color BlueInk = Color.FromHex("#173A70");

    public const string GreyButtonArt = "art/ui/button_grey";
    public const string BlueButtonArt = "art/ui/button_blue";

    /// <summary>The caption colour readable on a button's art: the ink on the pale grey art, navy on the light blue, white on the
    /// other coloured ones.</summary>
    public static Color CaptionColour(string art) => art switch
    {
        GreyButtonArt => Ink,
        BlueButtonArt => BlueInk,
        _ => Color.White,
    };

    /// <summary>Shows the button in another art, its caption in the colour readable on it.</summary>
    public static void ShowArt(Button button, string art)
    {
        if (button.GetComponent<Image>() is { } image)
            image.Sprite = GameAssets.For(button.Runtime).LoadSprite(art, out _);
        if (button.GetComponentInChildren<TextElement>() is { } caption)
            caption.Color = CaptionColour(art);
    }

    public static Canvas Canvas(Runtime runtime, string name, int sortingOrder, Transform? parent = null)
    {
        var root = new GameObject(runtime, name, parent);
        var canvas = root.AddComponent<Engine.UI.Canvas>(c => c.SortingOrder = sortingOrder);
        root.AddComponent<CanvasScaler>(s => { s.ReferenceResolution = new Vector2(540, 960); s.MatchWidthOrHeight = 1; });
        ScreenFit.Clamp(root);
        root.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>A rectangle centred at (x, y) from its parent's centre.</summary>
    public static RectTransform Rect(string name, Component parent, float x, float y, float width, float height)
    {
        var rect = new GameObject(parent.Runtime, name, parent.Transform).AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public static RectTransform Stretched(string name, Component parent)
    {
        var rect = new GameObject(parent.Runtime, name, parent.Transform).AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>A masked viewport centred at (x, y), dragged up and down, whose content (<paramref name="contentWidth"/> wide, the
    /// viewport's width by default) hangs from the viewport's top; the caller sizes the content to its rows.</summary>
    public static ScrollRect VerticalList(string name, Component parent, float x, float y, float width, float height, float? contentWidth = null)
    {
        var viewport = Rect(name, parent, x, y, width, height);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(1));
        var content = Rect("Content", viewport, 0, 0, contentWidth ?? width, 0);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        return viewport.GameObject.AddComponent<ScrollRect>(s => (s.Content, s.Viewport, s.Horizontal, s.MovementType) = (content, viewport, false, MovementType.Clamped));
    }

    public static Image Art(RectTransform rect, string address, ImageType type = ImageType.Sliced)
    {
        var sprite = GameAssets.For(rect.Runtime).LoadSprite(address, out _);
        return rect.GameObject.AddComponent<Image>(i => { i.Sprite = sprite; i.Type = type; });
    }

    public static TextElement Label(RectTransform rect, string text, float size, bool bold = true, Color? colour = null)
    {
        var face = GameAssets.For(rect.Runtime).Load<FontFace>(bold ? "fonts/Quicksand-Bold" : "fonts/Quicksand-Regular").Result;
        return rect.GameObject.AddComponent<TextElement>(t =>
        {
            t.Text = text;
            t.Settings = t.Settings with { Font = face, Size = size, AutoSize = true, MinSize = size * 0.6f, MaxSize = size };
            t.Color = colour ?? Ink;
        });
    }

    /// <summary>A picture at its own aspect, centred at (x, y), fitted into a square of the given size; counted by address while the game's managers run.</summary>
    public static Image Icon(Component parent, string address, float x, float y, float size)
    {
        var rect = Rect(System.IO.Path.GetFileName(address), parent, x, y, size, size);
        var image = AddressableUIImage.ShowCounted(rect, address) ?? Art(rect, address, ImageType.Simple);
        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static Button Button(Component parent, string name, string caption, float x, float y, float width, string art = "art/ui/button_pink") =>
        Button<Button>(parent, name, caption, x, y, width, art);

    public static TButton Button<TButton>(Component parent, string name, string caption, float x, float y, float width, string art = "art/ui/button_pink")
        where TButton : Button, new()
    {
        var rect = Rect(name, parent, x, y, width, 84);
        Art(rect, art);
        var button = rect.GameObject.AddComponent<TButton>();
        Label(Rect("Label", rect, 0, 4, width - 40, 60), caption, 30, colour: CaptionColour(art));
        return button;
    }
}
