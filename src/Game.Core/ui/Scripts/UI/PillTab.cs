using Engine.Assets;
using Engine.UI;

namespace Common;

/// <summary>The look of a pill-shaped tab button: pink while its tab shows, grey otherwise.</summary>
public static class PillTab
{
    public const string SelectedArt = "art/ui/button_pink";
    public const string UnselectedArt = "art/ui/button_grey";

    public static void ShowSelected(Button? tab, bool selected)
    {
        if (tab?.GetComponent<Image>() is { } image)
            image.Sprite = GameAssets.For(tab.Runtime).LoadSprite(selected ? SelectedArt : UnselectedArt, out _);
    }
}
