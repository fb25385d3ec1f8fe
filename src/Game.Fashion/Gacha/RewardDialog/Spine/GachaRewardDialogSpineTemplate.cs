using Common.ChestRewardDialog;
using Engine.UI;

namespace Gacha.RewardDialog;

/// <summary>The stand-alone skeletal gacha dialog for the shop's free box: the box in the middle, Open and Skip under it, the
/// prizes coming up one over the other, then the gacha summary and Done.</summary>
public static class GachaRewardDialogSpineTemplate
{
    public const string FreeBoxName = "FreeStoreGacha";

    public static GachaRewardDialog_Spine Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<GachaRewardDialog_Spine>(runtime, "GachaRewardDialog_Spine", "", 540, 900, ChestRewardDialogBuilder.SortingOrder);
        var frame = dialog.Frame!;
        dialog.spineObject = GachaChest_Spine.Create(UiParts.Rect("ChestParent", frame, 0, 120, 300, 300));
        dialog.CustomViewParent = UiParts.Stretched("CustomViews", frame);
        dialog.rewardSummary = GachaRewardDialogs.SummaryPanel<CollectionGachaRewardSummaryUI>(frame);
        dialog.openRewardButton = Hidden(UiParts.Button(frame, "OpenButton", "Open", 0, -250, 260, "art/ui/button_green"));
        dialog.skipButton = Hidden(UiParts.Button(frame, "SkipButton", "Skip", 170, -380, 140, "art/ui/button_blue"));
        dialog.dismissButton = Hidden(UiParts.Button(frame, "DoneButton", "Done", 0, -330, 260, "art/ui/button_green"));
        dialog.PrizeView = PrizeView;
        dialog.matchingGachaBoxes.Add(FreeBoxName);
        return dialog;
    }

    private static string Name(Reward prize) => prize is Fashion.FashionPieceReward ? prize.GetName() : RewardDisplayNamesManager.Existing?.GetDisplayName(prize) ?? prize.GetName();

    private static Button Hidden(Button button)
    {
        button.GameObject.SetActive(false);
        return button;
    }

    /// <summary>The prize's own chest view when the game has one, else a card with its icon and name over the box.</summary>
    private static void PrizeView(Reward prize, RectTransform parent)
    {
        if (ChestGameSettings.Instance?.GetCustomRewardView(prize) is { } template)
        {
            template(parent).Show(prize, static () => { });
            return;
        }
        var card = UiParts.Rect("Prize", parent, 0, -90, 260, 200);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        RewardsManager.Instance?.CreateRewardIcon(prize, UiParts.Rect("Icon", card, 0, 20, 110, 110))?.SetParent(card.GetComponent<RectTransform>()!);
        UiParts.Label(UiParts.Rect("Name", card, 0, -70, 240, 36), Name(prize), 24, colour: UiParts.Ink);
    }
}
