/*
 * Swaps a tab's sprite and caption colour with its selection state, and builds ready-made pill
 * tabs. The SelectableTabs row above it drives the look by calling ShowSelected; a tap reaches
 * that row through the inherited click handler. A pill therefore needs a SelectableTabs on an
 * object above it, and it keeps the unselected art it was built with until the row first selects
 * something.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>A tab whose image shows one sprite while selected and another while not.</summary>
public sealed class ImageSwapSelectableTab : SelectableTab
{
    public Image? Image { get; set; }
    public Sprite? SelectedSprite { get; set; }
    public Sprite? NotSelectedSprite { get; set; }

    /// <summary>The caption, shown in the colour readable on each sprite.</summary>
    public TextElement? Caption { get; set; }
    public Color SelectedCaptionColour { get; set; } = Color.White;
    public Color NotSelectedCaptionColour { get; set; } = Color.White;

    public override void ShowSelected(bool isSelected)
    {
        // The sprite of the current state is assigned even when it is null, so both sprites should
        // be set whenever Image is.
        if (Image is not null)
            Image.Sprite = isSelected ? SelectedSprite : NotSelectedSprite;
        if (Caption is not null)
            Caption.Color = isSelected ? SelectedCaptionColour : NotSelectedCaptionColour;
    }

    /// <summary>A pill-shaped tab button under <paramref name="row"/>: pink while selected, grey while not.</summary>
    public static ImageSwapSelectableTab Pill(Engine.UI.RectTransform row, string name, string caption, float x, float width, float height = 56)
    {
        var button = UiParts.Button(row, name, caption, x, 0, width, PillTab.UnselectedArt);
        // The button helper is given only a width, so the height is applied here afterwards.
        button.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(width, height);
        var art = GameAssets.For(row.Runtime);
        return button.GameObject.AddComponent<ImageSwapSelectableTab>(t =>
        {
            (t.Button, t.Image) = (button, button.GetComponent<Image>());
            (t.SelectedSprite, t.NotSelectedSprite) = (art.LoadSprite(PillTab.SelectedArt, out _), art.LoadSprite(PillTab.UnselectedArt, out _));
            (t.Caption, t.SelectedCaptionColour, t.NotSelectedCaptionColour) =
                (button.GetComponentInChildren<TextElement>(), UiParts.CaptionColour(PillTab.SelectedArt), UiParts.CaptionColour(PillTab.UnselectedArt));
        });
    }
}
