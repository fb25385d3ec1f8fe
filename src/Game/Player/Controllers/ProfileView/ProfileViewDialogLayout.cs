/*
 * Builds the widget tree of the view-only profile dialog and hands the widgets that change later
 * to the dialog's properties. Build places the blocks by offsets from the frame's middle, with
 * InfoLine and ItemRow supplying the captioned lines and the scrolled row. No player data is read
 * here: the dialog's Configure and UpdateProfile fill the widgets afterwards through those
 * properties.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.App;

/// <summary>Lays out the view-only profile: the look's picture on its backdrop at the left, the player's lines at the right, the
/// contest's theme over them when there is one, the statistics, the row of the look's pieces and the balances under it.</summary>
public static class ProfileViewDialogLayout
{
    /// <summary>
    /// The dialog opens a piece's info dialog at this value plus 10, so 310, to keep it in front.
    /// </summary>
    public const int SortingOrder = 300;
    private const float Width = 520;
    private const float Height = 880;

    public static QVDProfileDialogController_ViewOnlyMode Build(Runtime runtime)
    {
        var dialog = DialogParts.Build<QVDProfileDialogController_ViewOnlyMode>(runtime, QVDProfileDialogController_ViewOnlyMode.ObjectName, "Profile", Width, Height, SortingOrder, null);
        var frame = dialog.Frame!;
        var themed = UiParts.Rect("Themed", frame, 0, 320, 440, 44);
        UiParts.Art(themed, "art/ui/button_gold").RaycastTarget = false;
        dialog.ThemeText = PlayerText.Label(UiParts.Rect("Theme", themed, 0, 2, 420, 36), null, 22, colour: Color.White);
        dialog.ThemedContainer = themed.GameObject;
        // Takes the same rectangle as the themed banner; Configure activates one of the two and
        // hides the other.
        var plain = UiParts.Rect("NonThemed", frame, 0, 320, 440, 44);
        UiParts.Label(plain, "A player's look", 22, bold: false);
        dialog.NonThemedContainer = plain.GameObject;
        var look = UiParts.Rect("Look", frame, -122, 130, 210, 330);
        UiParts.Art(look, "art/ui/panel").RaycastTarget = false;
        look.GameObject.AddComponent<RectMask>();
        dialog.OutfitBackground = BackgroundImage.Cover(look);
        dialog.OutfitBackground.Image!.RaycastTarget = false;
        // Starts clear because there is no texture yet; Configure turns it white only together
        // with a picture.
        dialog.OutfitRenderer = UiParts.Stretched("Outfit", look).GameObject.AddComponent<RawImage>(i => (i.RaycastTarget, i.Color) = (false, Color.Clear));
        dialog.UsernameText = PlayerText.Label(UiParts.Rect("Name", frame, 112, 264, 230, 44), null, 28);
        dialog.UidText = PlayerText.Label(UiParts.Rect("Uid", frame, 112, 228, 230, 28), null, 16, bold: false);
        dialog.DateJoinedText = InfoLine(frame, "Joined", 188);
        dialog.CurrLevelValueText = InfoLine(frame, "Level", 150);
        UiParts.Icon(frame, "art/icons/crown", 70, 106, 40).RaycastTarget = false;
        dialog.CrownScoreText = UiParts.Label(UiParts.Rect("Crowns", frame, 140, 108, 120, 36), "0", 28);
        UiParts.Label(UiParts.Rect("StatsTitle", frame, 0, -64, 400, 34), "Statistics", 24);
        // One line is enough for the three ShownStats; with a fourth, Place would log an error and
        // drop it unless a second line is added here.
        dialog.ProfileStatLines = [ProfileStatTiles.Line(frame, 0, -150)];
        dialog.ProfileStatParameters = [.. QVDProfileDialogController_ViewOnlyMode.ShownStats];
        UiParts.Label(UiParts.Rect("ItemsTitle", frame, 0, -236, 400, 30), "Pieces in this look", 22);
        (dialog.PurchasingScrollRect, dialog.PurchaseMenuParent) = ItemRow(frame, -300);
        dialog.CurrencyBar = UiParts.Rect("Balances", frame, 0, -392, 440, 40);
        dialog.SkinningUI = frame.GameObject.AddComponent<Common.Skinning.SkinningUI>();
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>
    /// Returns only the value label, empty until the dialog fills it; the caption stays fixed.
    /// </summary>
    private static TextElement InfoLine(RectTransform frame, string caption, float y)
    {
        UiParts.Label(UiParts.Rect(caption + "Caption", frame, 52, y, 110, 30), caption, 20, bold: false);
        return UiParts.Label(UiParts.Rect(caption + "Value", frame, 172, y, 110, 30), "", 22);
    }

    /// <summary>A masked row scrolled sideways; its content hangs from the left.</summary>
    private static (ScrollRect Scroll, RectTransform Content) ItemRow(RectTransform frame, float y)
    {
        var viewport = UiParts.Rect("Items", frame, 0, y, 460, ProfileViewItemIcon.Height + 8);
        viewport.GameObject.AddComponent<RectMask>();
        // The invisible image gives the row a surface to hit, so a drag that starts between two
        // icons still scrolls.
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
        var content = UiParts.Rect("Row", viewport, 0, 0, 460, ProfileViewItemIcon.Height + 8);
        // Pinned to the left edge, the row grows only to the right when ShowItemRow sets its
        // width: seven pieces at a pitch of 92 take 644, which leaves 184 to scroll in the 460
        // viewport.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Vertical = false;
            s.MovementType = MovementType.Clamped;
        });
        return (scroll, content);
    }
}
