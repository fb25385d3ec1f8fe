using Engine.Logging;
using Engine.UI;
using Platform.Store;

namespace Common;

/// <summary>One store product on a shop page: its title, description and price as the store gives them, and a buy button
/// that buys it through the store. A one-time item hides itself once bought.</summary>
public class IAPShopItem : IAPShopItemBase
{
    private Action<string> _oneTimeCallback = DefaultOneTimeCallback;
    private Action<string>? _successCallback;
    private bool _oneTime;

    public Button? BuyButton { get; set; }
    public TextElement? TitleText { get; set; }
    public TextElement? DescriptionText { get; set; }
    public TextElement? PriceText { get; set; }
    public bool IsPurchasing { get; private set; }

    /// <summary>Raised with the store's answer after every purchase attempt of this item.</summary>
    public event Action<IAPShopItem, PurchaseResult>? PurchaseAnswered;

    public override bool OneTimePurchase
    {
        get => _oneTime;
        set => _oneTime = value;
    }

    protected override void Start()
    {
        BuyButton?.OnClick.AddListener(PurchaseProduct);
        UpdateText();
        ResetOneTimePurchaseCallback();
    }

    protected override void OnDestroy()
    {
        BuyButton?.OnClick.RemoveAllListeners();
        _successCallback = null;
    }

    /// <summary>The store's title up to the first "(", its description and its localized price; the no-price text without a product.</summary>
    public void UpdateText()
    {
        if (IAPManager.Existing is not { } manager)
            return;
        if (manager.GetProduct(ProductID) is not { } product)
        {
            if (PriceText is not null)
                PriceText.Text = IAPManager.GetNoPriceString();
            return;
        }
        if (TitleText is not null)
            TitleText.Text = StoreTitle(product.Title);
        if (DescriptionText is not null)
            DescriptionText.Text = product.Description;
        if (PriceText is not null)
            PriceText.Text = product.Price;
    }

    public static string StoreTitle(string title)
    {
        var bracket = title.IndexOf('(', StringComparison.Ordinal);
        return (bracket >= 0 ? title[..bracket] : title).TrimEnd();
    }

    public virtual void PurchaseProduct() => Buy(null);

    protected async void Buy(DynamicPayoutData? dynamicPayout)
    {
        if (IsPurchasing || StorePurchases.Instance is not { } purchases)
            return;
        IsPurchasing = true;
        SetButton(false);
        PurchaseResult result;
        try
        {
            result = await purchases.BuyAsync(ProductID, AnalyticsSubsource, dynamicPayout);
        }
        catch (Exception exception)
        {
            Log.Error("[Shop] Buying " + ProductID + " failed: " + exception.Message);
            result = new PurchaseResult(PurchaseOutcome.Failed, null, exception.Message);
        }
        IsPurchasing = false;
        SetButton(true);
        if (result.Outcome == PurchaseOutcome.Approved)
        {
            _successCallback?.Invoke(ProductID);
            if (OneTimePurchase)
            {
                _oneTimeCallback(ProductID);
                GameObject.SetActive(false);
            }
        }
        PurchaseAnswered?.Invoke(this, result);
    }

    protected void SetButton(bool interactable)
    {
        if (BuyButton is not null)
            BuyButton.Interactable = interactable;
    }

    public override void CopyInternalsFrom(IAPShopItemBase other)
    {
        if (other is IAPShopItem item)
        {
            _oneTimeCallback = item._oneTimeCallback;
            _successCallback = item._successCallback;
        }
        IsProductActive = other.IsProductActive;
    }

    public override void OverrideOneTimePurchaseCallback(Action<string> callback) => _oneTimeCallback = callback;

    public override void ResetOneTimePurchaseCallback() => _oneTimeCallback = DefaultOneTimeCallback;

    public override void SetPurchaseSuccessCallback(Action<string>? callback) => _successCallback = callback;

    /// <summary>For items whose purchase ends elsewhere (an offer dialog of their own), which take it when they open that dialog.</summary>
    protected Action<string>? SuccessCallback => _successCallback;

    private static void DefaultOneTimeCallback(string productId) => ProgressionHandler.Existing?.AddOneTimePurchase(productId);
}
