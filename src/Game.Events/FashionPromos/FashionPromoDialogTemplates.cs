/*
 * Lays out the outfit bundle dialogs in code and hands their parts to the controller. Contest and
 * Season both go through Build, which makes the popup, hangs the parts on its frame and stores
 * those needed later in the controller's properties; Season then adds a title line. The disclaimer
 * and value texts start empty, and the controller's Initialize fills them for the promotion being
 * opened.
 */
using Engine.Rendering;
using Engine.UI;

namespace Fashion;

/// <summary>Builds the outfit bundles' dialogs: the avatar on the left, the countdown, badges, rewards and prices on the right.</summary>
public static class FashionPromoDialogTemplates
{
    public static FashionPromoDialogController Contest(Runtime runtime) => Build<FashionPromoDialogController>(runtime, FashionPromoDialogController.ZVPromoDialogKey);

    public static SeasonFashionPromoDialogController Season(Runtime runtime)
    {
        var dialog = Build<SeasonFashionPromoDialogController>(runtime, FashionPromoDialogController.SeasonPromoDialogKey);
        dialog.SeasonTitle = UiParts.Label(UiParts.Rect("SeasonTitle", dialog.Frame!, 0, 282, 440, 28), "", 22, colour: Color.FromHex("#C8901E"));
        return dialog;
    }

    /// <summary>
    /// The callers' keys are the constants Initialize uses to take the queued popup of the same
    /// kind away, so controller type and key must stay paired.
    /// </summary>
    private static T Build<T>(Runtime runtime, string key) where T : FashionPromoDialogController, new()
    {
        var dialog = PopupDialogBuilder.Build<T>(runtime, key, "", 540, 720, PromoDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        dialog.SkinningView = Common.Skinning.ThemeSkin.AddTo(frame.GameObject, frame.GetComponent<Image>());
        dialog.Timer = PromoDialogTemplates.Timer(frame, 0, 244);
        var stage = UiParts.Rect("Stage", frame, -124, 40, 240, 380);
        UiParts.Art(stage, "art/ui/panel").RaycastTarget = false;
        var image = stage.GameObject.AddComponent<RawImage>(r => r.RaycastTarget = false);
        // No outfit is set yet; Initialize passes in the one from GetDisplayOutfit.
        dialog.OutfitView = stage.GameObject.AddComponent<FashionOutfitUIView>(v =>
        {
            v.RawImage = image;
            v.TexSize = (336, 512);
            v.SnapshotType = FashionOutfitViewSnapshotType.FULL_BODY;
        });
        dialog.ExclusiveMakeupBadge = Badge(frame, "ExclusiveMakeup", -124, 196, "art/ui/badge_pink", "Exclusive makeup", out _);
        // Initialize hides this badge when ValuePercentage is null; a value of 40 makes its text
        // "40% value".
        dialog.ValueBadge = Badge(frame, "Value", 136, 196, "art/ui/badge_gold", "", out var valueText);
        dialog.ValueText = valueText;
        var rewards = UiParts.Rect("RewardPanel", frame, 136, 40, 230, 300);
        UiParts.Art(rewards, "art/ui/panel").RaycastTarget = false;
        dialog.RewardParent = UiParts.Rect("Rewards", rewards, 0, 0, 210, 280);
        // Equals the grid's cell size below, so change both together. Two cells and a gap take 194
        // (92 + 10 + 92) of the 210 width; three would need 296.
        dialog.RewardSlotSize = 92;
        dialog.RewardParent.GameObject.AddComponent<CenteredGridLayoutGroup>(g =>
        {
            g.CellSize = new System.Numerics.Vector2(92, 92);
            g.Spacing = new System.Numerics.Vector2(10, 10);
            g.ChildAlignment = TextAnchor.MiddleCenter;
        });
        dialog.DisclaimerText = UiParts.Label(UiParts.Rect("Disclaimer", frame, 0, -170, 480, 30), "", 18, bold: false);
        PromoDialogTemplates.AddPrices(dialog, frame, 0, -230);
        dialog.MessageText = UiParts.Label(UiParts.Rect("Message", frame, 0, -298, 480, 30), "", 20, bold: false);
        DialogParts.CloseCross(dialog, dialog.CloseDialog);
        return dialog;
    }

    /// <summary>
    /// Hands the label out for texts set later; the makeup badge discards it because its wording is
    /// fixed.
    /// </summary>
    private static GameObject Badge(RectTransform frame, string name, float x, float y, string art, string text, out TextElement label)
    {
        var badge = UiParts.Rect(name, frame, x, y, 200, 36);
        UiParts.Art(badge, art, ImageType.Simple).RaycastTarget = false;
        label = UiParts.Label(UiParts.Rect("Text", badge, 0, 2, 190, 30), text, 18, colour: Color.White);
        return badge.GameObject;
    }
}
