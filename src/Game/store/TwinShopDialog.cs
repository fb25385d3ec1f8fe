/*
 * Builds a popup whose two tab pages are filled once, from the same pack list split by IsDeal, and
 * then shown one at a time. Create lays out the frame, adds the rows, wires the buttons and picks
 * the starting page. A press on a row runs Buy, which awaits StorePurchases and turns the outcome
 * into a line of text under the pages. The _purchasing flag ties Buy and Close together: while it
 * is set, further presses on either do nothing.
 */
using System.Globalization;
using Engine;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Platform.Store;

namespace Common;

/// <summary>The game's shop: a deals tab and a shop tab of coin packs, each bought through the store's confirm sheet.
/// One purchase at a time; a refused, cancelled or timed-out purchase changes nothing and says so.</summary>
public sealed class TwinShopDialog : BasePopupDialogController
{
    private readonly List<Button> _buyButtons = [];
    private bool _purchasing;

    public RectTransform? DealsContent { get; set; }
    public RectTransform? ShopContent { get; set; }
    public TextElement? MessageText { get; set; }
    public bool IsPurchasing => _purchasing;
    /// <summary>
    /// Read from the page object itself, so it follows whatever ShowPage last set; it is false
    /// while DealsContent is null.
    /// </summary>
    public bool ShowingDeals => DealsContent is { GameObject.ActiveSelf: true };

    public static TwinShopDialog Create(Runtime runtime)
    {
        // The extra 10 on the sorting order gives the shop a higher order than dialogs opened at
        // the plain level-dialog order.
        var dialog = PopupDialogBuilder.Build<TwinShopDialog>(runtime, "TwinShopDialog", "Shop", 480, 720, PopupDialogBuilder.LevelDialogSortingOrder + 10);
        var frame = dialog.Frame!;
        dialog.CurrencyOptions = CurrencyBarParts.Build(frame, 0, 262, [CurrencyType.CURRENCY_1, CurrencyType.CURRENCY_2]);
        var deals = UiParts.Button(frame, "DealsTab", "Deals", -110, 196, 190, "art/ui/button_gold");
        var shop = UiParts.Button(frame, "ShopTab", "Coins", 110, 196, 190, "art/ui/button_blue");
        dialog.DealsContent = UiParts.Rect("DealsContent", frame, 0, -40, 440, 400);
        dialog.ShopContent = UiParts.Rect("ShopContent", frame, 0, -40, 440, 400);
        // The row cursor is passed by ref, so each AddItem moves it for the next: rows land at
        // 130, 0, -130 and so on. It is reset before the second page, because each page has its
        // own parent and starts from the top again.
        var y = 130f;
        foreach (var pack in StoreCatalogue.CoinPacks.Where(p => p.IsDeal))
            dialog.AddItem(dialog.DealsContent, pack, ref y);
        y = 130f;
        foreach (var pack in StoreCatalogue.CoinPacks.Where(p => !p.IsDeal))
            dialog.AddItem(dialog.ShopContent, pack, ref y);
        dialog.MessageText = UiParts.Label(UiParts.Rect("Message", frame, 0, -262, 420, 34), "", 20, bold: false);
        var close = UiParts.Button(frame, "CloseButton", "Close", 0, -318, 200, "art/ui/button_pink");
        deals.OnClick.AddListener(dialog.OnPress_SwapToDealsPage);
        shop.OnClick.AddListener(dialog.OnPress_SwapToShopPage);
        close.OnClick.AddListener(dialog.Close);
        // Settles the starting state: until a page is chosen here, nothing has switched either of
        // the two overlapping pages off.
        dialog.OnPress_SwapToShopPage();
        return dialog;
    }

    public override void OpenDialog()
    {
        // The dialog object is reused, so the answer to an earlier purchase is wiped before it
        // shows again.
        if (MessageText is not null)
            MessageText.Text = "";
        AnalyticsManager.Existing?.SendFirstIapStoreVisit(MainMenuInputController.Instance is null ? "game_overlay" : "main_menu_overlay");
        base.OpenDialog();
    }

    public void OnPress_SwapToDealsPage() => ShowPage(deals: true);

    public void OnPress_SwapToShopPage() => ShowPage(deals: false);

    /// <summary>Buys a pack; ignored while another purchase is being answered.</summary>
    public async void Buy(StoreCatalogue.CoinPack pack)
    {
        if (_purchasing || StorePurchases.Instance is not { } purchases)
            return;
        // Set before the await, so a second press that arrives while the store sheet is open
        // already sees it.
        _purchasing = true;
        SetMessage("Waiting for the store...");
        try
        {
            var result = await purchases.BuyAsync(pack, "shop");
            // The last arm takes every outcome not named above it, so a new PurchaseOutcome value
            // would read as a failure until it gets its own arm.
            SetMessage(result.Outcome switch
            {
                PurchaseOutcome.Approved => $"+{pack.Coins:N0} coins!",
                PurchaseOutcome.Cancelled => "Purchase cancelled",
                PurchaseOutcome.TimedOut => "The store did not answer; nothing was charged",
                _ => "The purchase failed; nothing was charged",
            });
        }
        catch (Exception exception)
        {
            Log.Error($"[Shop] Buying {pack.Product.Id} failed: {exception.Message}");
            SetMessage("The purchase failed; nothing was charged");
        }
        finally
        {
            // Runs on success, refusal and exception alike; without it one failed purchase would
            // block Buy and Close from then on.
            _purchasing = false;
        }
    }

    public void Close()
    {
        // Keeps the dialog up until the store has answered, so that the result has somewhere to
        // appear.
        if (_purchasing)
            return;
        HideDialog();
    }

    private void AddItem(RectTransform parent, StoreCatalogue.CoinPack pack, ref float y)
    {
        var row = UiParts.Rect(pack.Product.Id, parent, 0, y, 420, 116);
        UiParts.Art(row, "art/ui/panel");
        UiParts.Icon(row, "art/icons/coin", -160, 0, 70);
        UiParts.Label(UiParts.Rect("Title", row, -30, 22, 200, 36), pack.Product.Title, 24);
        UiParts.Label(UiParts.Rect("Amount", row, -30, -20, 200, 36), pack.Coins.ToString("N0", CultureInfo.InvariantCulture) + " coins", 22, bold: false);
        var buy = UiParts.Button(row, "BuyButton", pack.Product.Price, 140, 0, 140, "art/ui/button_green");
        buy.OnClick.AddListener(() => Buy(pack));
        _buyButtons.Add(buy);
        // Rows are 116 high and step by 130, which leaves a gap of 14 between them.
        y -= 130f;
    }

    /// <summary>
    /// Both pages are switched in one call from one flag, so they cannot both be showing after it.
    /// </summary>
    private void ShowPage(bool deals)
    {
        DealsContent?.GameObject.SetActive(deals);
        ShopContent?.GameObject.SetActive(!deals);
    }

    private void SetMessage(string text)
    {
        if (MessageText is not null)
            MessageText.Text = text;
    }
}
