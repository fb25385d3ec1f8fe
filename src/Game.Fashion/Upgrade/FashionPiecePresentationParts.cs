using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>The parts every presentation of one piece shares: its heading, large picture with the "new" flag and name, and
/// its level rows with the progress under them.</summary>
public sealed record FashionPiecePresentationParts(TextElement Heading, FashionPieceDisplay Display, FashionPieceDetail Detail)
{
    /// <summary>Lays the parts out in a frame 700 high; the heading and the left of the picture stay clear of the crowns toast.</summary>
    public static FashionPiecePresentationParts Add(RectTransform frame)
    {
        var heading = UiParts.Label(UiParts.Rect("Heading", frame, 0, 322, 400, 56), "", 38, colour: Color.White);
        var plate = UiParts.Rect("RarityPlate", frame, 0, 60, 300, 300).GameObject.AddComponent<Image>(i => (i.PreserveAspect, i.RaycastTarget) = (true, false));
        var picture = UiParts.Rect("Picture", frame, 0, 60, 270, 270);
        var name = UiParts.Label(UiParts.Rect("Name", frame, 0, -110, 420, 48), "", 34);
        var newFlag = UiParts.Rect("New", frame, 150, 170, 110, 44);
        UiParts.Art(newFlag, "art/ui/badge_gold", ImageType.Simple).RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", newFlag, 0, 2, 90, 36), "NEW", 26, colour: Color.White);
        var display = frame.GameObject.AddComponent<FashionPieceDisplay>(d => (d.RewardIconParent, d.NewDisplay, d.NameText) = (picture, newFlag.GameObject, name));
        var detailRect = UiParts.Rect("Detail", frame, 0, -176, 420, 100);
        var rows = UiParts.Rect("Rows", detailRect, 0, 0, 80, 80);
        var progress = UiParts.Label(UiParts.Rect("Progress", detailRect, 0, -56, 300, 30), "", 22, bold: false);
        var detail = detailRect.GameObject.AddComponent<FashionPieceDetail>(d => (d.ViewParent, d.LevelDisplayParent, d.ProgressText) = (detailRect.GameObject, rows, progress));
        AddDependentViews(frame, detail, plate);
        return new FashionPiecePresentationParts(heading, display, detail);
    }

    /// <summary>Under the picture: the crowns each level pays on the left, a flag once the piece is at its maximum on the right;
    /// behind it a plate in the colour of the piece's rarity; above on the right the piece's wardrobe section.</summary>
    private static void AddDependentViews(RectTransform frame, FashionPieceDetail detail, Image plate)
    {
        var crowns = UiParts.Rect("CrownsPerLevel", frame, -150, -50, 110, 44);
        UiParts.Art(crowns, "art/ui/badge_teal", ImageType.Simple).RaycastTarget = false;
        UiParts.Icon(crowns, "art/icons/crown", -28, 2, 34);
        var amount = UiParts.Label(UiParts.Rect("Amount", crowns, 18, 2, 60, 36), "", 24, colour: Color.White);
        detail.DependentViews.Add(crowns.GameObject.AddComponent<FashionPieceDependentView_CompletionBonus>(v => v.Text = amount));
        var maxed = UiParts.Rect("MaxFlag", frame, 150, -50, 110, 44);
        UiParts.Art(maxed, "art/ui/badge_pink", ImageType.Simple).RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", maxed, 0, 2, 90, 36), "MAX", 26, colour: Color.White);
        maxed.GameObject.SetActive(false);
        detail.DependentViews.Add(frame.GameObject.AddComponent<FashionPieceDependentView_GameObjectSwapLevel>(v => v.LevelMaxView = maxed.GameObject));
        var rarity = plate.GameObject.AddComponent<FashionPieceDependentView_SpriteSwapRarity>(v => v.Image = plate);
        rarity.RaritySprites.AddRange(Enum.GetValues<FashionPieceRarity>().Select(static r => (r, "art/piece_rarity/Plate_" + r)));
        detail.DependentViews.Add(rarity);
        AddSlotTag(frame, detail);
    }

    /// <summary>Under the "new" flag, the wardrobe section the piece goes into.</summary>
    private static void AddSlotTag(RectTransform frame, FashionPieceDetail detail)
    {
        var tag = UiParts.Rect("SlotTag", frame, 150, 122, 120, 40);
        var slots = tag.GameObject.AddComponent<FashionPieceDependentView_GameObjectSlot>();
        foreach (var slot in Enum.GetValues<FashionPieceSlot>())
            slots.SlotViews.Add((SlotLabel(tag, slot.ToString(), SlotNames.Plural(slot)), slot));
        slots.DefaultView = SlotLabel(tag, "AnySlot", "Piece");
        detail.DependentViews.Add(slots);
    }

    private static GameObject SlotLabel(RectTransform tag, string name, string text)
    {
        var label = UiParts.Stretched(name, tag);
        UiParts.Art(label, "art/ui/button_blue").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", label, 0, 2, 104, 32), text, 22, colour: Color.White);
        label.GameObject.SetActive(false);
        return label.GameObject;
    }
}
