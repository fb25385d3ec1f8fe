/*
 * Assembles the claim dialog on a shared popup frame and hands each piece to a property of the
 * dialog, without opening it or filling in rewards. Create makes the header, one panel per track
 * through Panel, and two button groups stretched over the same frame; the groups are handed over
 * as separate parents so that the dialog can show one in place of the other. SeasonPassViewManager
 * uses Create as its default claim dialog factory, then skins, sets up and opens the result.
 */
using Engine.UI;

namespace Events2;

/// <summary>Builds the season's claim dialog: the free rewards over the premium ones, then either "No thanks" and the unlock
/// with its price, or Collect.</summary>
public static class SeasonPassRewardClaimDialogTemplate
{
    public static SeasonPassRewardClaimDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonPassRewardClaimDialog>(runtime, SeasonPassViewManager.RewardClaimDialogKey, "Season Pass", 480, 760, SeasonPassDialogTemplate.SortingOrder);
        var frame = dialog.Frame!;
        dialog.SkinningUI = Common.Skinning.ThemeSkin.AddTo(dialog.GameObject, frame.GetComponent<Engine.UI.Image>(), title: dialog.TitleText);
        dialog.SeasonPassHeader = frame.GameObject.AddComponent<SeasonPassHeader>(h => h.TitleText = dialog.TitleText);
        UiParts.Label(UiParts.Rect("Ended", frame, 0, 300, 420, 30), "The season is over! Your rewards:", 22, bold: false).RaycastTarget = false;
        // Both panels are 230 high with centres 260 apart, which leaves a gap of 30 between them;
        // a taller panel needs new positions here.
        dialog.FreeRewardsPanel = Panel(frame, "FreeRewards", "FREE", "art/ui/button_pink", 150);
        dialog.PaidRewardsPanel = Panel(frame, "PaidRewards", "PREMIUM", "art/ui/button_gold", -110);
        var free = UiParts.Stretched("FreeButtons", frame);
        dialog.DeclinePurchaseButton = UiParts.Button(free, "DeclineButton", "No thanks", -110, -316, 200, "art/ui/button_grey");
        dialog.VipPassButton = UiParts.Button(free, "UnlockButton", "", 110, -316, 200, "art/ui/button_gold");
        // The unlock button starts with an empty caption, so its text element is kept for the
        // dialog to write to later.
        dialog.VipPassButtonText = dialog.VipPassButton.GetComponentInChildren<TextElement>();
        var paid = UiParts.Stretched("PaidButtons", frame);
        dialog.NextButton = UiParts.Button(paid, "CollectButton", "Collect", 0, -316, 260, "art/ui/button_green");
        (dialog.IsFreeButtonsParent, dialog.IsPaidButtonsParent) = (free.GameObject, paid.GameObject);
        return dialog;
    }

    private static SeasonPassRewardPanel Panel(RectTransform frame, string name, string heading, string art, float y)
    {
        var panel = UiParts.Rect(name, frame, 0, y, 440, 230);
        // The heading text also selects the gold tint, so rewording "PREMIUM" at the call alone
        // would leave that panel untinted.
        SeasonPassUiParts.Panel(panel, premium: heading == "PREMIUM");
        SeasonPassUiParts.Pill(panel, "Heading", art, 0, 96, 160, heading);
        var rewards = UiParts.Rect("Rewards", panel, 0, -14, 420, 190);
        var check = UiParts.Icon(panel, "art/icons/check", 190, 96, 36).GameObject;
        return panel.GameObject.AddComponent<SeasonPassRewardPanel>(p => (p.RewardsParent, p.CheckmarkImage) = (rewards, check));
    }
}
