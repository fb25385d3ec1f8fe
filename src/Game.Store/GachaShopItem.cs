using Collection;
using Engine.Logging;
using Engine.UI;
using Gacha;

namespace Common;

/// <summary>A gacha box sold for coins on the shop page. The price is taken first; nothing is opened when it cannot be taken.
/// The opened box is presented in the gacha reward dialog.</summary>
public sealed class GachaShopItem : IAPShopItemBase
{
    public const string Source = "gacha";

    private Action<string>? _purchaseSuccess;

    public string BoxName { get; set; } = GachaWhatsInside.CoutureBox;
    public CoinRewardSource Price { get; set; } = new() { Amount = 500 };
    public Button? BuyButton { get; set; }
    public Button? WhatsInsideButton { get; set; }
    public PurchaseButtonDisplay? PriceDisplay { get; set; }

    /// <summary>The last opening, for presentation and tests.</summary>
    public GachaReward? LastOpened { get; private set; }

    public override bool OneTimePurchase { get => false; set { } }

    protected override void Awake()
    {
        BuyButton?.OnClick.AddListener(() => Buy());
        WhatsInsideButton?.OnClick.AddListener(() => LookInside());
    }

    /// <summary>Opens the box's odds; the shop's carousel holds still on this card while they show.</summary>
    public GachaWhatsInsideDialog? LookInside()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        var carousel = GameObject.GetComponentInParent<CarouselScrollRect>();
        carousel?.PauseAutoScroll();
        var dialog = GachaWhatsInside.Open(BoxName);
        if (dialog is not null && carousel is not null)
            dialog.OnHideDialog = carousel.ResumeAutoScroll;
        else
            carousel?.ResumeAutoScroll();
        return dialog;
    }

    protected override void Start()
    {
        PriceDisplay?.SetText(Price.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        PriceDisplay?.SetIcon(Engine.Assets.GameAssets.For(Runtime).LoadSprite(Price.GetIcon(), out _));
    }

    /// <summary>Pays, opens and presents the box; false when the box is missing or the price is not taken.</summary>
    public bool Buy()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        var subsource = AllGachaBoxes.GetGachaBoxAnalyticsSubsource(BoxName);
        if (AllGachaBoxes.Existing?.HasBox(BoxName) != true || GachaManager.Existing is not { } manager)
        {
            Log.Warning($"[Shop] {BoxName} is not configured; nothing is sold");
            ShopPageController.Instance?.SetMessage("This box is not available right now.");
            return false;
        }
        if (!Price.CanAfford() || !Price.Spend(Source, subsource))
        {
            ShopPageController.Instance?.SetMessage("Not enough coins for this box.");
            return false;
        }
        MainMenuMetaController.Instance?.UpdateCoinsText();
        var reward = new GachaReward { GachaBoxName = BoxName };
        manager.Open(reward, Source, subsource, "");
        LastOpened = reward;
        ShopPageController.Instance?.SetMessage("");
        GachaRewardPresenter.Show(Runtime, reward, () => MainMenuMetaController.Instance?.UpdateCoinsText());
        _purchaseSuccess?.Invoke(BoxName);
        return true;
    }

    public override void CopyInternalsFrom(IAPShopItemBase other)
    {
        if (other is GachaShopItem box)
        {
            BoxName = box.BoxName;
            Price = box.Price;
        }
    }

    public override void OverrideOneTimePurchaseCallback(Action<string> callback)
    {
    }

    public override void ResetOneTimePurchaseCallback()
    {
    }

    public override void SetPurchaseSuccessCallback(Action<string>? callback) => _purchaseSuccess = callback;
}
