/*
 * Builds the premium unlock dialog with its before-purchase and after-purchase views laid over the
 * same frame. Create makes both, hides the second and passes their roots to
 * SeasonPassPremiumPassUnlockDialog, which switches between them. Slots prepares a row for three
 * rewards and one for four, PaidCoinsTotal adds the coin line and Text makes the paragraphs. The
 * reward holders and the price stay empty until the caller gives the dialog a pass and runs
 * SetUpDialog.
 */
using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>Builds the premium unlock: the title and timer, the featured rewards in a row of three or four, what the paid
/// track gives and the coins it holds, the price on the buy button, and the thank-you view with Continue after the purchase.</summary>
public static class SeasonPassPremiumPassUnlockDialogTemplate
{
    public const string ObjectName = "SeasonPassPremiumPassUnlockDialog";
    /// <summary>
    /// Above the season pass dialog's 220, since this one can open over it; the instructions dialog
    /// uses the same value.
    /// </summary>
    public const int SortingOrder = 230;
    /// <summary>
    /// The number of lives is written out here, while the icon beside it takes its quantity from
    /// SeasonPassEvent.PaidTrackExtraLives, so a change to one needs the other changed too.
    /// </summary>
    public const string Blurb = "Unlock every premium reward of this season, the endless rewards and 3 extra lives";

    public static SeasonPassPremiumPassUnlockDialog Create(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonPassPremiumPassUnlockDialog>(runtime, ObjectName, "Premium Pass", 480, 640, SortingOrder);
        var frame = dialog.Frame!;
        dialog.SkinningUI = Common.Skinning.ThemeSkin.AddTo(dialog.GameObject, frame.GetComponent<Engine.UI.Image>(), title: dialog.TitleText);
        dialog.TimerView = SeasonPassUiParts.Timer(frame, 0, 226, 200);
        var pre = UiParts.Stretched("PrePurchase", frame);
        var heading = UiParts.Label(UiParts.Rect("Heading", pre, 0, 176, 420, 34), "PREMIUM REWARDS", 26, colour: SeasonPassUiParts.Premium);
        heading.RaycastTarget = false;
        dialog.FeaturedHeading = heading.GameObject;
        (dialog.ThreeSlotSkinningParents, dialog.ThreeSlotRewardParents) = Slots(pre, 3);
        (dialog.FourSlotSkinningParents, dialog.FourSlotRewardParents) = Slots(pre, 4);
        // Moved right and narrowed to 320 to make room for the lives icon. Taking positions as
        // centres, the label's left edge is 160 from its middle and the icon's right edge is 164
        // from it, so they do not touch.
        dialog.ActivateBlurbText = Text(pre, "ActivateBlurb", Blurb, 44, 320);
        // A child of the blurb, so the icon disappears with it once the season has ended.
        dialog.ExtraLivesIconParent = UiParts.Rect("ExtraLivesIcon", dialog.ActivateBlurbText.GetComponent<RectTransform>()!, -200, 0, 72, 72);
        // Sits at the same height as the blurb; the dialog shows one or the other depending on
        // whether the pass is active.
        dialog.ExpiredBlurbText = Text(pre, "ExpiredBlurb", "This season has ended");
        PaidCoinsTotal(pre);
        var buyRect = UiParts.Rect("BuyButton", pre, 0, -200, 280, 84);
        UiParts.Art(buyRect, "art/ui/button_gold");
        var buy = buyRect.GameObject.AddComponent<Button>();
        var price = UiParts.Label(UiParts.Rect("Price", buyRect, 0, 4, 240, 60), "", 32, colour: Color.White);
        price.RaycastTarget = false;
        // Lives on the same object as the Button, so hiding the shop item's object hides the whole
        // buy button. The dialog sets its product and has the price text updated in SetUpDialog.
        dialog.BuyButton = buyRect.GameObject.AddComponent<IAPShopItem>(i => (i.BuyButton, i.PriceText, i.AnalyticsSubsource) = (buy, price, "mainGame"));
        var post = UiParts.Stretched("PostPurchase", frame);
        UiParts.Icon(post, EventIconLibrary.Address(EventIconLibrary.SeasonPassCrown), 0, 80, 140);
        Text(post, "Thanks", "Premium unlocked! Claim your premium rewards in the Season Pass");
        dialog.TapToContinueButton = UiParts.Button(post, "ContinueButton", "Continue", 0, -200, 260, "art/ui/button_green");
        // Hidden from the start so that the thank-you view does not cover the offer before the
        // dialog first updates its view.
        post.GameObject.SetActive(false);
        (dialog.PrePurchaseParent, dialog.PostPurchaseParents) = (pre.GameObject, post.GameObject);
        dialog.UnlockSFX = "goal_completed";
        DialogParts.CloseCross(dialog, dialog.HideDialog);
        dialog.GameObject.AddComponent<DialogBackKey>(k => k.Dialog = dialog);
        return dialog;
    }

    /// <summary>"[coin] 6,000 coins on the premium track", totalled over the running pass.</summary>
    private static void PaidCoinsTotal(RectTransform parent)
    {
        var row = UiParts.Rect("PaidCoinsTotal", parent, 0, -134, 400, 34);
        UiParts.Icon(row, "art/icons/coin", -150, 0, 32);
        var amount = UiParts.Label(UiParts.Rect("Amount", row, -84, 0, 100, 30), "", 24, colour: SeasonPassUiParts.Premium);
        amount.RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Caption", row, 62, 0, 200, 30), "coins on the premium track", 20, bold: false).RaycastTarget = false;
        // The component gets the label to write to and a CoinsReward that tells it which kind of
        // reward to total.
        row.GameObject.AddComponent<SeasonPassShowPaidTrackQuantityRewardTotal>(l => (l.RewardToCheck, l.QuantityText) = (new CoinsReward(), amount));
    }

    private static (List<GameObject>, List<RectTransform>) Slots(RectTransform parent, int count)
    {
        var layout = UiParts.Rect("Featured" + count, parent, 0, 80, 440, 130);
        var slots = new List<RectTransform>();
        const float gap = 104;
        for (var i = 0; i < count; i++)
        {
            // Centres the row around zero for any count: three slots land at -104, 0 and 104, four
            // at -156, -52, 52 and 156. Dividing by 2f matters, as whole-number division would
            // push the row of four off centre. Slots are 96 wide, so neighbours are 8 apart.
            var slot = UiParts.Rect("Slot" + i, layout, (i - (count - 1) / 2f) * gap, 0, 96, 110);
            SeasonPassUiParts.Panel(slot, premium: true);
            slots.Add(UiParts.Rect("Reward", slot, 0, 4, 72, 72));
        }
        // Both rows share one place, so each starts hidden and SetUpDialog shows the one that
        // matches the number of rewards.
        layout.GameObject.SetActive(false);
        return ([layout.GameObject], slots);
    }

    /// <summary>
    /// Puts every paragraph at the same height, -70; only the blurb passes its own x and width, to
    /// leave space for its icon.
    /// </summary>
    private static GameObject Text(RectTransform parent, string name, string text, float x = 0, float width = 400)
    {
        var label = UiParts.Label(UiParts.Rect(name, parent, x, -70, width, 90), text, 22, bold: false);
        label.RaycastTarget = false;
        return label.GameObject;
    }
}
