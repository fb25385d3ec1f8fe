/*
 * Lays out a panel with three labels and fills them on request. Build leaves the labels empty, so
 * a row shows no text until Show is called.
 */
using Engine.UI;

namespace Gacha;

/// <summary>One row of a what's-inside list: the prize kind, how many are left and its chance.</summary>
public sealed class WhatsInsideElementUI : Component
{
    public TextElement? ItemNameText { get; set; }
    public TextElement? ItemCountText { get; set; }
    public TextElement? OddsText { get; set; }

    /// <summary>
    /// Takes the odds as a fraction, not a percentage: 0.25 reads "25%". The count arrives as ready
    /// text, and a label that is not set is skipped.
    /// </summary>
    public void Show(string itemName, double odds, string itemCount)
    {
        if (ItemNameText is not null)
            ItemNameText.Text = itemName;
        if (ItemCountText is not null)
            ItemCountText.Text = itemCount;
        if (OddsText is not null)
            OddsText.Text = WhatsInsideOdds.GetOddsText(odds);
    }

    public static WhatsInsideElementUI Build(RectTransform parent, float y)
    {
        var row = UiParts.Rect("Element", parent, 0, y, 420, 44);
        UiParts.Art(row, "art/ui/panel").RaycastTarget = false;
        return row.GameObject.AddComponent<WhatsInsideElementUI>(e =>
        {
            // The x offsets run from the row's centre, so this label spans -200 to 20 within the
            // row's -210 to 210.
            e.ItemNameText = UiParts.Label(UiParts.Rect("Name", row, -90, 0, 220, 36), "", 24);
            e.ItemCountText = UiParts.Label(UiParts.Rect("Count", row, 70, 0, 110, 36), "", 20, bold: false);
            e.OddsText = UiParts.Label(UiParts.Rect("Odds", row, 160, 0, 90, 36), "", 26);
        });
    }
}
