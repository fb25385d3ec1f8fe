/*
 * Builds a promotion's card and runs its purchase. Build creates the elements, hands them to the
 * component, then calls Show, which fills them from the promotion and hooks the button to Buy. Buy
 * checks and locks the page, and BuyAsync awaits PromoPurchase, unlocks it, then raises Bought or
 * shows a message.
 */
using Engine.Logging;
using Engine.Rendering;
using Engine.Threading;
using Engine.UI;
using Platform.Store;

namespace Common;

/// <summary>A promotion on a dialog's carousel: its title, its rewards and one price button that buys it at once (a product
/// through the store's confirm sheet). While a purchase is asked the carousel stops turning; a refused purchase says why and
/// changes nothing.</summary>
public sealed class PromoCarouselPage : IAPShopItemBase
{
    /// <summary>
    /// True from an accepted tap until BuyAsync's finally block; Buy returns early while it is set.
    /// </summary>
    private bool _purchasing;

    public Promo? Promo { get; private set; }
    public TextElement? TitleText { get; set; }
    public RectTransform? RewardParent { get; set; }
    public Button? BuyButton { get; set; }
    public TextElement? MessageText { get; set; }
    public string Location { get; set; } = "outOfLives";

    public bool IsPurchasing => _purchasing;

    /// <summary>Runs when a purchase is asked and when it is answered, whatever the answer.</summary>
    public event Action<PromoCarouselPage>? PurchaseStarted;
    public event Action<PromoCarouselPage>? PurchaseEnded;
    public event Action<Promo>? Bought;

    /// <summary>
    /// Writes are ignored; the once-only rule lives in PurchasablePromoConfig.IsAvailable, which
    /// looks at the saved record.
    /// </summary>
    public override bool OneTimePurchase { get => false; set { } }

    public override bool IsProductActive
    {
        get => Promo?.IsAvailable() == true;
        set { }
    }

    public static PromoCarouselPage Build(RectTransform content, float width, Promo promo)
    {
        var card = UiParts.Rect(promo.PromoID, content, 0, 0, width - 16, 188);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        var ribbon = UiParts.Rect("Ribbon", card, -(width / 2) + 100, 70, 150, 34);
        UiParts.Art(ribbon, "art/ui/button_blue");
        UiParts.Label(UiParts.Rect("Text", ribbon, 0, 2, 140, 28), "SPECIAL", 18, colour: Color.White);
        var title = UiParts.Label(UiParts.Rect("Title", card, 60, 68, width - 200, 36), "", 24);
        var rewards = UiParts.Rect("Rewards", card, 0, 20, width - 60, 56);
        var buy = UiParts.Button(card, "Buy", "Buy", 0, -46, 180, "art/ui/button_green");
        buy.GetComponent<RectTransform>()!.SizeDelta = new System.Numerics.Vector2(180, 64);
        var message = UiParts.Label(UiParts.Rect("Message", card, 0, -84, width - 60, 20), "", 16, bold: false);
        // Show skips elements that are null, so they must be assigned before it is called.
        var page = card.GameObject.AddComponent<PromoCarouselPage>(p =>
            (p.TitleText, p.RewardParent, p.BuyButton, p.MessageText) = (title, rewards, buy, message));
        page.Show(promo);
        return page;
    }

    private void Show(Promo promo)
    {
        Promo = promo;
        // This is the promotion's id; the id of a store product is held by its IAPPurchaseCost.
        ProductID = promo.PromoID;
        if (promo.Config is not PurchasablePromoConfig definition)
            return;
        TitleText?.Text = definition.Title;
        ShowRewards(definition);
        if (BuyButton is null)
            return;
        var caption = BuyButton.GetComponentInChildren<TextElement>()!;
        var cost = definition.GetDefaultPurchaseCost();
        caption.Text = cost is null ? "" : PromoPurchase.PriceText(cost);
        // The icon sits 20 units in from the caption's left edge: for a width of 100, x is -50 +
        // 20 = -30.
        if (cost is CurrencyPurchaseCost currency)
            UiParts.Icon(caption, currency.GetCurrencyIcon(), -caption.RectTransform.SizeDelta.X / 2 + 20, 0, 34);
        BuyButton.OnClick.AddListener(Buy);
    }

    private void ShowRewards(PurchasablePromoConfig definition)
    {
        if (RewardParent is null || RewardsManager.Instance is not { } icons)
            return;
        var count = definition.Rewards.Count;
        const float slot = 50;
        // Centres the row with 62 units between slots: three rewards sit at -62, 0 and 62, two at
        // -31 and 31. Dividing by 2f keeps the half step for even counts.
        for (var i = 0; i < count; i++)
            icons.CreateRewardIcon(definition.Rewards[i], UiParts.Rect("Reward", RewardParent, (i - (count - 1) / 2f) * (slot + 12), 0, slot, slot));
    }

    /// <summary>The page's price: paid or asked of the store once; a second tap while it is asked does nothing.</summary>
    public void Buy()
    {
        if (_purchasing || Promo is not { Config: PurchasablePromoConfig definition } promo || definition.GetDefaultPurchaseCost() is not { } cost)
            return;
        if (!cost.CanAfford())
        {
            // The cast requires that a cost which reports itself unaffordable is a
            // CurrencyPurchaseCost.
            SetMessage("You need more " + ((CurrencyPurchaseCost)cost).AnalyticsName + " for this");
            return;
        }
        // Set before the event, so a handler that reads IsPurchasing already sees true.
        _purchasing = true;
        PurchaseStarted?.Invoke(this);
        BuyAsync(promo, cost).Forget("buying promo " + promo.PromoID);
    }

    private async Task BuyAsync(Promo promo, PurchaseCost cost)
    {
        // If the purchase throws, the finally block still unlocks the page and raises
        // PurchaseEnded, but the exception then leaves the method, so neither Bought nor a message
        // follows.
        var outcome = PurchaseOutcome.Failed;
        try
        {
            outcome = await PromoPurchase.BuyAsync(promo, cost, Location);
        }
        finally
        {
            // Cleared first, so PurchaseEnded handlers see the page idle; on success they run
            // before those of Bought.
            _purchasing = false;
            PurchaseEnded?.Invoke(this);
        }
        if (outcome == PurchaseOutcome.Approved)
        {
            Log.Info("[Promos] " + promo.PromoID + " bought from the " + Location + " carousel");
            Bought?.Invoke(promo);
        }
        else
            SetMessage(ShopMessages.For(outcome, ""));
    }

    private void SetMessage(string text) => MessageText?.Text = text;

    public override void CopyInternalsFrom(IAPShopItemBase other)
    {
    }

    public override void OverrideOneTimePurchaseCallback(Action<string> callback)
    {
    }

    public override void ResetOneTimePurchaseCallback()
    {
    }

    /// <summary>
    /// The callback is not kept; a successful purchase is announced through Bought.
    /// </summary>
    public override void SetPurchaseSuccessCallback(Action<string>? callback)
    {
    }
}
