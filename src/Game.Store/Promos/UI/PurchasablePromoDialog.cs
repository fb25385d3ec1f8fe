/*
 * Runs one promotion's sale from display to payout. Initialize stores the promotion, fills the
 * widgets and binds each price button to one of two paths: a currency cost goes through Buy and
 * BuyAsync, which awaits PromoPurchase, while a product cost gets a DynamicIAPShopItem that
 * reports back through PurchaseAnswered. Both paths meet in Bought on approval and in SetMessage
 * otherwise. The promotion must be stored before the prices are built, because the store items
 * need it.
 */
using Engine.Logging;
using Engine.Threading;
using Engine.UI;
using Platform.Store;

namespace Common;

/// <summary>A purchasable promotion's dialog: its title and text, its rewards, a countdown while its source gives an end, and one
/// price button per cost (at most two). A currency price is paid at once; a product is a shop item that goes through the store's confirm sheet. A
/// bought promotion presents its rewards and the dialog closes; a refused purchase says why and changes nothing.</summary>
public class PurchasablePromoDialog : PromoPopupDialogController
{
    public const string DialogKey = "PurchasablePromoDialog";
    /// <summary>
    /// Matches the two buttons that PromoDialogTemplates.AddPrices adds; a cost without a button
    /// would not be shown.
    /// </summary>
    public const int MaxPrices = 2;

    private Promo? _promo;
    private string? _location;
    /// <summary>
    /// Covers currency purchases only; store purchases are tracked by the items in _storeItems.
    /// </summary>
    private bool _purchasing;
    private readonly List<DynamicIAPShopItem> _storeItems = [];

    public TextElement? DescriptionText { get; set; }
    public TimerView? Timer { get; set; }
    public RectTransform? RewardParent { get; set; }
    public float RewardSlotSize { get; set; } = 96;
    public List<Button> PriceButtons { get; set; } = [];
    public TextElement? MessageText { get; set; }

    public Promo? Promo => _promo;
    public IReadOnlyList<PurchaseCost> Costs { get; private set; } = [];
    /// <summary>
    /// IsAlive is tested first because the list keeps its entries even after an item has been
    /// destroyed.
    /// </summary>
    public bool IsPurchasing => _purchasing || _storeItems.Any(static i => i.IsAlive() && i.IsPurchasing);

    protected PurchasablePromoConfig? Definition => _promo?.Config as PurchasablePromoConfig;

    /// <summary>Where the dialog was opened from, for the product's analytics.</summary>
    protected virtual string Location => _location ?? "mainGame";

    /// <summary>
    /// Meant to run once per dialog: reward slots and store items are added without removing
    /// earlier ones. With a config of another kind the promotion is stored but the widgets stay as
    /// they were built.
    /// </summary>
    public override void Initialize(Promo promo, string? analyticsLocationOverride)
    {
        (_promo, _location) = (promo, analyticsLocationOverride);
        if (promo.Config is not PurchasablePromoConfig definition)
            return;
        if (TitleText is not null)
            TitleText.Text = definition.Title;
        if (DescriptionText is not null)
            DescriptionText.Text = definition.Description?.GetLocalizedString() ?? "";
        // Without running data or an end time the timer is hidden, and Update then leaves it
        // alone.
        Timer?.GameObject.SetActive(promo.RunningData?.EndTime is not null);
        ShowRewards(definition);
        ShowPrices(definition);
        SetMessage("");
        SendSeen(definition);
    }

    /// <summary>
    /// Reports the default cost by its product ID or the currency's analytics name, and by an empty
    /// string when it is of another kind or missing.
    /// </summary>
    protected virtual void SendSeen(PurchasablePromoConfig definition) => AnalyticsManager.Existing?.SendPromoEventSeen(definition.AnalyticsName,
        definition.GetDefaultPurchaseCost() switch { IAPPurchaseCost p => p.ProductID, CurrencyPurchaseCost c => c.AnalyticsName, _ => "" }, definition.AnaltyicsDesc);

    /// <summary>
    /// An override changes the order of the icons only; Bought presents the definition's rewards in
    /// their own order.
    /// </summary>
    protected virtual IEnumerable<Reward> RewardsInShowOrder(PurchasablePromoConfig definition) => definition.Rewards;

    private void ShowRewards(PurchasablePromoConfig definition)
    {
        if (RewardParent is null || RewardsManager.Instance is not { } icons)
            return;
        foreach (var reward in RewardsInShowOrder(definition))
        {
            var slot = UiParts.Rect("Reward", RewardParent, 0, 0, RewardSlotSize, RewardSlotSize);
            if (icons.CreateRewardIcon(reward, slot) is null)
                Log.Warning("[Promos] No icon for a " + reward.GetRewardType() + " of " + definition.PromoID);
        }
    }

    private void ShowPrices(PurchasablePromoConfig definition)
    {
        // Other kinds of cost are dropped before indexing, so button i matches Costs[i] and no gap
        // appears between two prices.
        Costs = [.. definition.GetPurchaseCosts(MaxPrices).Where(static c => c is CurrencyPurchaseCost or IAPPurchaseCost)];
        for (var i = 0; i < PriceButtons.Count; i++)
        {
            var button = PriceButtons[i];
            var shown = i < Costs.Count;
            button.GameObject.SetActive(shown);
            // Cleared before anything is bound, so that a click does not also run an earlier
            // handler.
            button.OnClick.RemoveAllListeners();
            if (!shown)
                continue;
            var cost = Costs[i];
            var caption = button.GetComponentInChildren<TextElement>()!;
            caption.Text = PromoPurchase.PriceText(cost);
            if (cost is IAPPurchaseCost product && _promo is { } promo)
            {
                SellThroughStore(button, caption, promo, definition, product);
                continue;
            }
            // The icon sits 20 in from the caption's left edge: a caption 160 wide gives -80 + 20
            // = -60.
            if (cost is CurrencyPurchaseCost currency)
                UiParts.Icon(caption, currency.GetCurrencyIcon(), -caption.RectTransform.SizeDelta.X / 2 + 20, 0, 36);
            button.OnClick.AddListener(() => Buy(cost));
        }
        // Costs fill the buttons from the front, so a single cost is on the first button and the
        // second is hidden.
        if (Costs.Count == 1 && PriceButtons.Count > 1)
            CentreAlone(PriceButtons[0], PriceButtons[1]);
        if (Costs.Count == 0)
            SetMessage("Not on sale right now");
    }

    /// <summary>A product price is a shop item of its own, made here with the promotion's rewards as its goods.</summary>
    private void SellThroughStore(Button button, TextElement caption, Promo promo, PurchasablePromoConfig definition, IAPPurchaseCost cost)
    {
        // The item works with the same button and caption, so it gets both in the initialiser,
        // ahead of its Initialize call.
        var item = button.GameObject.AddComponent<DynamicIAPShopItem>(i => (i.BuyButton, i.PriceText) = (button, caption));
        item.Initialize(cost.ProductID, null, "offer", cost.ProductID, Location, PromoPurchase.Payout(promo, definition));
        // The store's answer arrives here rather than through BuyAsync. Only Approved counts as
        // bought; other outcomes become a message and leave the dialog open.
        item.PurchaseAnswered += (_, result) =>
        {
            if (result.Outcome == PurchaseOutcome.Approved)
                Bought();
            else
                SetMessage(ShopMessages.For(result.Outcome, ""));
        };
        _storeItems.Add(item);
    }

    /// <summary>A lone price sits midway between the two places.</summary>
    private static void CentreAlone(Button shown, Button hidden)
    {
        // The hidden button still holds its place, so the template's -105 and 105 average to 0.
        // The height is unchanged.
        var (a, b) = (shown.GetComponent<RectTransform>()!, hidden.GetComponent<RectTransform>()!);
        a.AnchoredPosition = new System.Numerics.Vector2((a.AnchoredPosition.X + b.AnchoredPosition.X) / 2, a.AnchoredPosition.Y);
    }

    public void Buy(PurchaseCost cost)
    {
        // A second click is ignored while a currency purchase is running.
        if (_purchasing || _promo is not { } promo)
            return;
        if (!cost.CanAfford())
        {
            // ShowPrices binds this method to currency costs, for which the cast holds.
            SetMessage("You need more " + ((CurrencyPurchaseCost)cost).AnalyticsName + " for this");
            return;
        }
        // Set before the task starts: BuyAsync clears the flag when it ends, and if it ended at
        // once, setting the flag afterwards would leave it stuck.
        _purchasing = true;
        BuyAsync(promo, cost).Forget("buying promo " + promo.PromoID);
    }

    private async Task BuyAsync(Promo promo, PurchaseCost cost)
    {
        try
        {
            var outcome = await PromoPurchase.BuyAsync(promo, cost, Location);
            if (outcome == PurchaseOutcome.Approved)
                Bought();
            else
                SetMessage(ShopMessages.For(outcome, ""));
        }
        finally
        {
            // Runs after an exception too, so a failed purchase does not block the next click.
            _purchasing = false;
        }
    }

    /// <summary>The goods were granted: the dialog makes way for their presentation.</summary>
    protected virtual void Bought()
    {
        MainMenuMetaController.Instance?.UpdateCoinsText();
        // The rewards are picked up before the dialog is destroyed and presented after it, so the
        // presentation does not compete with the open dialog. A missing definition gives an empty
        // list.
        var rewards = Definition?.Rewards ?? [];
        DestroyDialog(enableMainMenuInput: true);
        PresentAllRewards.Existing?.Run([.. rewards], "You got", null, 0);
    }

    private void SetMessage(string text)
    {
        if (MessageText is not null)
            MessageText.Text = text;
    }

    protected override void Update()
    {
        base.Update();
        if (_promo is { } promo && Timer is { } timer && timer.GameObject.ActiveSelf)
            timer.UpdateTimerText(promo.TimeRemaining);
    }
}
