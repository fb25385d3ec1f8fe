using System.Globalization;
using Engine.Logging;
using Engine.UI;

namespace Common;

/// <summary>Base of the quick shops that sell one booster or powerup for coins: its picture, name, what a purchase brings
/// ("x3"), the price and the player's coins. Too few coins hand over to the shop; this popup comes back when the shop closes.</summary>
public abstract class ItemShopPopup : BasePopupDialogController
{
    private BasePopupDialogController? _coinShop;

    public Image? ItemImage { get; set; }
    public TextElement? DescriptionText { get; set; }
    public TextElement? BuyCostText { get; set; }
    public TextElement? EarnedAmountText { get; set; }
    public TextElement? CoinCountText { get; set; }
    public GameObject? CoinCount { get; set; }
    public Button? BuyButton { get; set; }
    public bool ShowCoinCountOnOpen { get; set; } = true;
    public IReadOnlyList<BoosterOrPowerupInfo> ItemInfos { get; private set; } = [];
    public BoosterOrPowerupInfo? CurrItemInfo { get; protected set; }

    /// <summary>Whether the shop opened for coins is over this popup (which waits, hidden, to come back).</summary>
    public bool IsInCoinShop => _coinShop is not null;

    /// <summary>Builds the popup: picture, "xN", description, the buy button with its price, the coin count and a close button.</summary>
    protected static T Build<T>(Runtime runtime, string name) where T : ItemShopPopup, new()
    {
        var popup = PopupDialogBuilder.Build<T>(runtime, name, "", 460, 560);
        var frame = popup.Frame!;
        popup.ItemImage = UiParts.Icon(frame, "art/icons/booster_hammer", 0, 110, 150);
        popup.EarnedAmountText = UiParts.Label(UiParts.Rect("Amount", frame, 84, 48, 120, 50), "", 40);
        popup.DescriptionText = UiParts.Label(UiParts.Rect("Description", frame, 0, -20, 380, 60), "", 24, bold: false);
        popup.BuyButton = UiParts.Button(frame, "BuyButton", "", 0, -110, 260, "art/ui/button_green");
        UiParts.Icon(popup.BuyButton, "art/icons/coin", -70, 4, 46);
        popup.BuyCostText = popup.BuyButton.GetComponentInChildren<TextElement>();
        popup.BuyCostText?.RectTransform.AnchoredPosition = new System.Numerics.Vector2(26, 4);
        var coins = UiParts.Rect("CoinCount", frame, 0, -196, 220, 52);
        UiParts.Art(coins, "art/ui/panel");
        UiParts.Icon(coins, "art/icons/coin", -80, 0, 40);
        popup.CoinCountText = UiParts.Label(UiParts.Rect("Text", coins, 20, 0, 150, 44), "", 26);
        popup.CoinCount = coins.GameObject;
        popup.CloseButton = UiParts.Button(frame, "CloseButton", "", 196, 246, 64, "art/ui/button_pink");
        UiParts.Icon(popup.CloseButton, "art/icons/cross", 0, 2, 36);
        popup.BuyButton.OnClick.AddListener(popup.OnPurchase);
        popup.CloseButton.OnClick.AddListener(popup.HideDialog);
        return popup;
    }

    public virtual void Init(IReadOnlyList<BoosterOrPowerupInfo> itemInfos, Action? onOpenEvent, Action? onCloseEvent)
    {
        ItemInfos = itemInfos;
        OnOpenDialog = onOpenEvent;
        OnHideDialog = onCloseEvent;
    }

    public BoosterOrPowerupInfo? GetItemInfo(int numKey) => ItemInfos.FirstOrDefault(i => i.NumKey == numKey);

    public abstract void OnPurchase();

    public void ShowCoinCount()
    {
        CoinCount?.SetActive(true);
        UpdateCoinCount();
    }

    public void HideCoinCount() => CoinCount?.SetActive(false);

    public void UpdateCoinCount()
    {
        if (ProgressionHandler.Existing is not { } progression)
        {
            Log.Error($"Missing Progression Handler. Cannot update coin count in {GetType().Name}");
            return;
        }
        CoinCountText?.Text = progression.GetNumCoins().ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>Short of coins: this popup steps aside for the shop and comes back when the shop closes.</summary>
    public void OpenCoinShop()
    {
        HideCoinCount();
        GameObject.SetActive(false);
        _coinShop = Runtime.Singletons.Require<ILevelShop>().OpenMainShop(CloseCoinShop, addMoves: null);
        if (_coinShop is null)
        {
            Log.Warning($"[{GetType().Name}] No shop to buy coins in");
            CloseCoinShop();
        }
    }

    public void CloseCoinShop()
    {
        if (_coinShop is { } shop && shop.OnHideDialog == CloseCoinShop)
            shop.OnHideDialog = null;
        _coinShop = null;
        GameObject.SetActive(true);
        ShowCoinCount();
    }

    /// <summary>Shows the item: picture, name, price, "x" and the amount a purchase brings, and its purchase text.</summary>
    protected void Fill(BoosterOrPowerupInfo info)
    {
        CurrItemInfo = info;
        if (info.Texture is { } texture)
            ItemImage?.GetComponent<AddressableUIImage>()?.LoadAddressableSpriteSync(texture);
        BuyCostText?.Text = info.QuickBuyCost.ToString("N0", CultureInfo.InvariantCulture);
        EarnedAmountText?.Text = "x" + info.QuickBuyAmount.ToString("N0", CultureInfo.InvariantCulture);
        TitleText?.Text = info.Name;
        DescriptionText?.Text = info.BuyDescription;
        if (ShowCoinCountOnOpen)
            ShowCoinCount();
        else
            HideCoinCount();
    }
}
