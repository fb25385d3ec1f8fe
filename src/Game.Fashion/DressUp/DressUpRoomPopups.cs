/*
 * Creates the overlays of the dressing room and stores their parts on the room's controller, whose
 * methods answer the button clicks. Detail fills one panel for a single piece, with either a price
 * or an offer button at its foot. Questions makes two popups from a shared frame, which start
 * hidden. The room builder calls Detail before Questions, and both need the controller to exist
 * already because listeners are bound to it at once.
 */
using Collection;
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the dressing room's piece detail view (its picture, levels, progress and the price of the next level, or the offer of the
/// look that sells the piece) and its two
/// questions: the look saved, and whether to save before leaving.</summary>
public static class DressUpRoomPopups
{
    /// <summary>
    /// These are object names, not captions: "SaveAndExitButton" shows the word "Save". Code that
    /// looks a button up by name depends on them.
    /// </summary>
    public const string SaveAndExitName = "SaveAndExitButton";
    public const string DiscardName = "DiscardButton";
    public const string KeepStylingName = "KeepStylingButton";
    public const string DoneName = "DoneButton";
    public const string DetailSeeOfferName = "DetailSeeOfferButton";

    /// <summary>
    /// Leaves the panel itself active and its texts empty; only the offer button is switched off
    /// here.
    /// </summary>
    public static void Detail(RectTransform content, DressUpUIController room)
    {
        var panel = UiParts.Rect("PieceDetail", content, 0, -250, 520, 460);
        UiParts.Art(panel, "art/ui/dialog_frame");
        var name = UiParts.Label(UiParts.Rect("Name", panel, 0, 176, 420, 48), "", 32, colour: Color.White);
        var picture = UiParts.Rect("Picture", panel, 0, 78, 116, 116);
        var pictureImage = picture.GameObject.AddComponent<Image>(i => (i.PreserveAspect, i.RaycastTarget) = (true, false));
        var rows = UiParts.Rect("Rows", panel, 0, -28, 80, 80);
        var progress = UiParts.Label(UiParts.Rect("Progress", panel, 0, -88, 300, 30), "", 22, bold: false);
        var closeButton = Cross(panel, 230, 196, 56);
        // The view must be assigned before the next steps, which add the picture to its dependent
        // views and bind the close button to its Close method.
        room.PieceDetailView = panel.GameObject.AddComponent<FashionPieceDetail>(d =>
            (d.ViewParent, d.LevelDisplayParent, d.ProgressText, d.NameText, d.CloseButton) = (panel.GameObject, rows, progress, name, closeButton));
        room.PieceDetailView.DependentViews.Add(picture.GameObject.AddComponent<FashionPieceDependentView_Picture>(v => v.Image = pictureImage));
        closeButton.OnClick.AddListener(room.PieceDetailView.Close);
        room.DetailPurchaseButton = Price(panel, room);
        room.DetailSeeOfferButton = UiParts.Button(panel, DetailSeeOfferName, "See offer", 0, -160, 220);
        // Matches the 220 by 70 price strip, which sits at the same spot (0, -160). The two
        // buttons overlap exactly, so only one should be active at a time.
        room.DetailSeeOfferButton.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(220, 70);
        room.DetailSeeOfferButton.OnClick.AddListener(room.OpenDetailPieceOffer);
        room.DetailSeeOfferButton.GameObject.SetActive(false);
    }

    /// <summary>
    /// Neither popup is opened here; the controller receives each root object to switch on, along
    /// with the picture to draw the outfit into.
    /// </summary>
    public static void Questions(RectTransform content, DressUpUIController room)
    {
        var saved = Popup(content, "SaveConfirmation", "Look saved!", out var savedPicture, out var savedFrame);
        // Buttons are 200 wide and centred at -110 and 110, so they span -210 to -10 and 10 to
        // 210, leaving a gap of 20 inside the 460 wide frame.
        Button(savedFrame, KeepStylingName, "Keep styling", -110, "art/ui/button_blue", room.CloseSaveConfirmation);
        Button(savedFrame, DoneName, "Done", 110, "art/ui/button_green", room.ExitAfterSaveConfirmation);
        (room.SaveConfirmationPopup, room.SaveConfirmationOutfitRenderer) = (saved.GameObject, savedPicture);
        var exit = Popup(content, "ExitConfirmation", "Save your new look?", out var exitPicture, out var frame);
        Button(frame, DiscardName, "Discard", -110, "art/ui/button_blue", room.ExitWithoutSaving);
        Button(frame, SaveAndExitName, "Save", 110, "art/ui/button_green", room.SaveAndExit);
        // Only this question has a cross, a third answer beside discarding and saving that goes to
        // CloseExitConfirmation.
        Cross(frame, 196, 256, 64).OnClick.AddListener(room.CloseExitConfirmation);
        (room.ExitConfirmationPopup, room.ExitConfirmationOutfitRenderer) = (exit.GameObject, exitPicture);
    }

    /// <summary>A round pink close cross.</summary>
    public static Button Cross(RectTransform parent, float x, float y, float size)
    {
        var close = UiParts.Rect("CloseButton", parent, x, y, size, size);
        UiParts.Art(close, "art/ui/button_pink");
        UiParts.Label(UiParts.Rect("X", close, 0, 3, size - 14, size - 14), "x", size * 0.53f, colour: Color.White);
        return close.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Builds the strip first and lets PurchaseButton fill it. The button it exposes is taken as
    /// present, so a null there would throw while the room is being built.
    /// </summary>
    private static PurchaseButton Price(RectTransform panel, DressUpUIController room)
    {
        var strip = UiParts.Rect("BuyLevelButton", panel, 0, -160, 220, 70);
        UiParts.Art(strip, "art/ui/button_gold");
        var price = PurchaseButton.Add(strip, (-60, 2, 44), (24, 3, 130, 48), 30);
        price.Button!.OnClick.AddListener(room.BuyDetailLevel);
        return price;
    }

    /// <summary>A question over the room: a dim backdrop that takes every touch, a frame with its title and the avatar's picture.</summary>
    private static RectTransform Popup(RectTransform content, string name, string title, out RawImage picture, out RectTransform frame)
    {
        // The backdrop is created before the frame so that it lies behind it. Its partial alpha of
        // 150 leaves the room visible underneath.
        var root = UiParts.Stretched(name, content);
        UiParts.Art(UiParts.Stretched("Backdrop", root), "art/backgrounds/dialog_backdrop", ImageType.Simple).Color = new Color(60, 20, 50, 150);
        frame = UiParts.Rect("Frame", root, 0, 0, 460, 580);
        UiParts.Art(frame, "art/ui/dialog_frame");
        UiParts.Label(UiParts.Rect("Title", frame, 0, 248, 380, 56), title, 34, colour: Color.White);
        picture = UiParts.Rect("Picture", frame, 0, 24, 210, 350).GameObject.AddComponent<RawImage>(i => i.RaycastTarget = false);
        // Hidden only after its children are built, so activating the root shows the backdrop,
        // frame and buttons together.
        root.GameObject.SetActive(false);
        return root;
    }

    private static void Button(RectTransform frame, string name, string caption, float x, string art, Action onClick) =>
        UiParts.Button(frame, name, caption, x, -230, 200, art).OnClick.AddListener(onClick);
}
