using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Base of the shop dialogs: product entries shown while their product is for sale (a one-time product only until it
/// is bought), premium-pass entries (in a level only the one sold with extra moves, whose purchase continues the level; elsewhere
/// only the others), and an opening that starts from the top of the list. After the store grants a product the entries are
/// checked again.</summary>
public class ShopDialogController : BasePopupDialogController
{
    public List<IAPShopItem> ShopItems { get; } = [];
    public List<PremiumPassShopItem> PremiumPassShopItems { get; } = [];
    public Image? BackgroundOverlayImage { get; set; }
    public ScrollRect? ShopContent { get; set; }
    public bool UseMovesPanel { get; private set; }
    public Action? AddMovesCallback { get; private set; }

    /// <summary>Opens the shop at the top of its list; the moves flag and callback take effect in the start step, so on a newly
    /// made dialog.</summary>
    public void TransitionInShop(bool showShopBackgroundOverlay, bool useMovesPanel, Action? addMovesCallback)
    {
        if (ShopContent is not null)
        {
            ShopContent.StopMovement();
            ShopContent.Content?.AnchoredPosition = Vector2.Zero;
        }
        BackgroundOverlayImage?.GameObject.SetActive(showShopBackgroundOverlay);
        UseMovesPanel = useMovesPanel;
        AddMovesCallback = addMovesCallback;
        AnalyticsManager.Existing?.SendFirstIapStoreVisit(MainMenuInputController.Instance is null ? "game_overlay" : "main_menu_overlay");
        OpenDialog();
    }

    protected override void Start()
    {
        HideInactivePurchases(ShopItems);
        SetActiveSeasonPassPanel(UseMovesPanel, AddMovesCallback);
        SetActiveNoAdsOfferPanel();
        if (IAPManager.Existing is { } manager)
            manager.GoodsGranted += OnPurchaseComplete;
    }

    protected override void OnDestroy()
    {
        if (IAPManager.Existing is { } manager)
            manager.GoodsGranted -= OnPurchaseComplete;
        ShopDialogHolder.Instance?.Forget(this);
        base.OnDestroy();
    }

    public virtual void SetActiveNoAdsOfferPanel()
    {
    }

    /// <summary>The extra-moves entry shows only with the moves panel, and its purchase runs <paramref name="addMovesCallback"/>;
    /// the other premium-pass entries show only without it. Each only while its product is for sale.</summary>
    public virtual void SetActiveSeasonPassPanel(bool useMovesPanel, Action? addMovesCallback)
    {
        foreach (var item in PremiumPassShopItems)
        {
            if (item.IsExtraMovesPurchase)
            {
                item.GameObject.SetActive(useMovesPanel && item.IsProductActive);
                item.SetPurchaseSuccessCallback(addMovesCallback is null ? null : _ => addMovesCallback());
            }
            else
                item.GameObject.SetActive(!useMovesPanel && item.IsProductActive);
        }
    }

    /// <summary>After a grant: what is no longer for sale goes; once the premium pass is bought, every premium-pass entry goes.</summary>
    public virtual void OnPurchaseComplete(string productID)
    {
        foreach (var item in ShopItems)
            if (item.IsAlive() && !item.IsProductActive)
                item.GameObject.SetActive(false);
        if (PremiumPassShopItems.Count == 0 || productID != PremiumPassShopItems[0].ProductID)
            return;
        foreach (var item in PremiumPassShopItems)
        {
            item.GameObject.SetActive(false);
            item.SetPurchaseSuccessCallback(null);
        }
    }

    /// <summary>Shows each item exactly while its product is for sale and, for a one-time product, not bought yet.</summary>
    public static void HideInactivePurchases(IEnumerable<IAPShopItem> items)
    {
        var owned = ProgressionHandler.Existing?.GetOneTimePurchasesHashSet() ?? [];
        foreach (var item in items)
            if (item.IsAlive())
                item.GameObject.SetActive(item.IsProductActive && !(item.OneTimePurchase && owned.Contains(item.ProductID)));
    }
}
