using Engine.UI;

namespace Common;

/// <summary>The look of a pill-shaped tab button: pink while its tab shows, grey otherwise.</summary>
public static class PillTab
{
    public const string SelectedArt = "art/ui/button_pink";
    public const string UnselectedArt = UiParts.GreyButtonArt;

    public static void ShowSelected(Button? tab, bool selected)
    {
        if (tab is not null)
            UiParts.ShowArt(tab, selected ? SelectedArt : UnselectedArt);
    }
}
