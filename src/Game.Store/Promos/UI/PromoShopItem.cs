/*
 * Polls PromoManager in Update and mirrors its first available promotion onto the card. Update
 * keeps that promotion in Shown and rewrites the texts and the button only when it changes; Open,
 * hooked to the button in Awake, hands the stored promotion back to the manager to open its popup.
 * The card sells nothing itself, so the purchase callbacks of the shop item base are overridden
 * with empty bodies.
 */
using Engine.UI;

namespace Common;

/// <summary>The shop carousel's promotion card: the first live promotion with its title and price, and a button that opens its
/// dialog. It follows the promotions as they come and go; with none live it says so and offers nothing.</summary>
public sealed class PromoShopItem : IAPShopItemBase
{
    public const string CardID = "promo_card";
    public const string ShopLocation = "shop";
    public const string NoneText = "New offers are on their way!";

    public TextElement? TitleText { get; set; }
    public TextElement? DetailText { get; set; }
    public Button? OpenButton { get; set; }

    public Promo? Shown { get; private set; }

    /// <summary>
    /// Reads false whatever is assigned, since the setter discards the value.
    /// </summary>
    public override bool OneTimePurchase { get => false; set { } }

    public override bool IsProductActive
    {
        // With no manager the comparison is null == true, which is false, so the card then counts
        // as inactive.
        get => PromoManager.Existing?.HasAvailablePromo() == true;
        set { }
    }

    protected override void Awake()
    {
        ProductID = CardID;
        OpenButton?.OnClick.AddListener(Open);
    }

    protected override void Update()
    {
        var first = PromoManager.Existing?.GetAvailablePromos().FirstOrDefault();
        if (first == Shown)
            return;
        Shown = first;
        var definition = first?.Config as PurchasablePromoConfig;
        if (TitleText is not null)
            TitleText.Text = definition?.Title ?? NoneText;
        if (DetailText is not null)
            DetailText.Text = definition is null ? "" : definition.Rewards.Count + " rewards, " + PriceSummary(definition);
        OpenButton?.GameObject.SetActive(first is not null);
    }

    /// <summary>
    /// A currency amount of 1500 gives "for 1,500 " and the currency's name; the invariant culture
    /// keeps the comma on any device. A null cost ends in the last arm, together with other kinds
    /// of cost.
    /// </summary>
    private static string PriceSummary(PurchasablePromoConfig definition) => definition.GetDefaultPurchaseCost() switch
    {
        CurrencyPurchaseCost currency => "for " + currency.Amount.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture) + " " + currency.AnalyticsName,
        IAPPurchaseCost product => "for " + OfferPurchase.PriceText(product.ProductID),
        _ => "not on sale",
    };

    public void Open()
    {
        // Shown is null until Update finds a promotion, and again once none is left.
        if (Shown is null)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        PromoManager.Existing?.OpenPromoPopup(Shown, ShopLocation);
    }

    public override void SendViewPromoAnalytic(string source)
    {
    }

    public override void CopyInternalsFrom(IAPShopItemBase other)
    {
    }

    public override void OverrideOneTimePurchaseCallback(Action<string> callback)
    {
    }

    public override void ResetOneTimePurchaseCallback()
    {
    }

    public override void SetPurchaseSuccessCallback(Action<string>? callback)
    {
    }
}
