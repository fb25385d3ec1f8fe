/*
 * Switches a tab between its selected and deselected look by swapping its sprite and moving its
 * label. Showing or hiding Screen is not done here but in SeasonCollectionTabs, when a tab is
 * clicked.
 */
using System.Numerics;
using Engine.Assets;
using Engine.UI;

namespace Events2;

/// <summary>A season tab: its screen, and its picture and label position for the selected and deselected look.</summary>
public sealed class SeasonCollectionTab : SelectableTab
{
    public SeasonCollectionScreen? Screen { get; set; }
    public string SelectedSprite { get; set; } = "art/ui/tab_selected";
    public string DeselectedSprite { get; set; } = "art/ui/tab_unselected";
    public Image? Image { get; set; }
    public RectTransform? Text { get; set; }
    public Vector2 SelectedTextPosition { get; set; }
    public Vector2 DeselectedTextPosition { get; set; }

    public override void ShowSelected(bool isSelected)
    {
        // Picture and label are checked separately, so a tab with only one of them still updates.
        if (Image is not null)
            Image.Sprite = GameAssets.For(Runtime).LoadSprite(isSelected ? SelectedSprite : DeselectedSprite, out _);
        if (Text is not null)
            Text.AnchoredPosition = isSelected ? SelectedTextPosition : DeselectedTextPosition;
    }
}
