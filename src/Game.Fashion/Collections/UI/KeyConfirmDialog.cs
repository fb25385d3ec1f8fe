/*
 * Asks the player to confirm a key purchase and carries it out. Create builds the dialog and wires
 * its buttons, and Initialize must follow to supply the item and its price. A tap on the buy
 * button runs Purchase and then destroys the dialog, whether or not anything was bought. The key
 * source set by Initialize links the two steps: while it is null, Purchase does nothing.
 */
using Engine.UI;

namespace Collection;

/// <summary>Confirms buying a gacha item with keys: the item's cell and the key price. The purchase spends the keys first and
/// grants nothing when they do not cover it; either way the dialog closes.</summary>
public sealed class KeyConfirmDialog : BasePopupDialogController
{
    public const string AnalyticsSource = "gacha";

    private CollectionItem? _item;
    /// <summary>
    /// Set only when Initialize finds copies left; otherwise it stays null and Purchase stops
    /// before spending.
    /// </summary>
    private KeyRewardSource? _keyRewardSource;
    private string _gachaName = "";
    private string _analyticsDetails = "";

    public PurchaseButton? PurchaseButton { get; set; }
    public RectTransform? ItemParent { get; set; }
    public TextElement? ItemNameText { get; set; }
    public CollectionItemIcon? ItemCell { get; private set; }

    public static KeyConfirmDialog Create(Runtime runtime)
    {
        var dialog = CollectionDialogParts.Build<KeyConfirmDialog>(runtime, "KeyConfirmDialog", 140, 460, 560, "Buy with keys?");
        var frame = dialog.Frame!;
        dialog.ItemParent = UiParts.Rect("Item", frame, 0, 70, 240, 240);
        dialog.ItemNameText = UiParts.Label(UiParts.Rect("Name", frame, 0, -80, 420, 40), "", 28);
        var buy = UiParts.Rect("PurchaseButton", frame, 0, -170, 260, 84);
        UiParts.Art(buy, "art/ui/button_green");
        UiParts.Label(UiParts.Rect("Caption", buy, -50, 4, 110, 56), "Buy", 30, colour: Engine.Rendering.Color.White);
        dialog.PurchaseButton = PurchaseButton.Add(buy, (40, 3, 44), (92, 4, 80, 56), 30);
        dialog.PurchaseButton.Button!.OnClick.AddListener(dialog.OnPurchaseClicked);
        // Drops listeners already on the close button, so that closing goes through OnCloseClicked
        // alone.
        dialog.CloseButton!.OnClick.RemoveAllListeners();
        dialog.CloseButton.OnClick.AddListener(dialog.OnCloseClicked);
        return dialog;
    }

    /// <summary>Shows the item and its key price while its gacha source has copies left; otherwise neither.</summary>
    public void Initialize(CollectionItem item, string gachaName, string analyticsDetails)
    {
        (_item, _gachaName, _analyticsDetails) = (item, gachaName, analyticsDetails);
        if (ItemNameText is not null)
            ItemNameText.Text = item.GetDisplayName();
        // With 3 copies available, a purchase count of 2 still offers the item and a count of 3
        // does not. In the second case the name is shown, but no price or cell.
        if (KeyCollectionItemStateView.GachaSourceOf(item) is not { } source || CollectionManager.PurchaseCountOf(item, GachaRewardSource.SOURCE) >= source.CountAvailable)
        {
            PurchaseButton?.Hide();
            return;
        }
        _keyRewardSource = source.GetKeyRewardSource();
        PurchaseButton?.Show(_keyRewardSource, setButtonText: true, setButtonCurrencyIcon: true);
        if (ItemParent is not null && CollectionManager.Existing?.GetIcon(item.Config) is { } template)
        {
            ItemCell = template.Make(ItemParent, 0, 0);
            ItemCell.Init(item, "");
            // The cell serves as a picture here; buying goes through the dialog's own button.
            ItemCell.HideBottomButton();
        }
    }

    public void OnPurchaseClicked()
    {
        Purchase();
        DestroyDialog(true);
    }

    public void OnCloseClicked() => DestroyDialog(true);

    /// <summary>Spends the key price, then grants the item and counts it as won from the box.</summary>
    private void Purchase()
    {
        // Everything the grant needs is checked before any keys are spent, so an item without a
        // reward costs nothing.
        if (_item?.Reward is not { } reward || _keyRewardSource is null || !_keyRewardSource.CanAfford())
            return;
        var subsource = Gacha.AllGachaBoxes.GetGachaBoxAnalyticsSubsource(_gachaName);
        // Spend can still refuse after the check above, and its result decides whether the item is
        // granted.
        if (!_keyRewardSource.Spend(AnalyticsSource, subsource))
            return;
        reward.OnPrePresentReward();
        reward.Purchase(AnalyticsSource, subsource, "", 0, _analyticsDetails, "");
        // Recorded under the same source key whose purchase count Initialize compares with
        // CountAvailable, so this purchase bears on whether another copy is offered.
        CollectionManager.Existing?.OnItemPurchased(reward, GachaRewardSource.SOURCE);
        CollectionManager.Existing?.ShowUpgradeDialog(_item);
    }
}
