using System.Globalization;
using Engine.UI;

namespace Common;

/// <summary>The ad break's season-pass offer: a button beside the watch button while a season pass runs with its premium track
/// still locked, and the panel it opens with the pass's time left and its premium track for sale through the store.</summary>
public sealed class AdbreakSeasonPassPanel : Component
{
    private long? _shownMinutes;

    public GameObject? Panel { get; set; }
    public Button? OfferButton { get; set; }
    public Button? CloseButton { get; set; }
    public IAPShopItem? ShopItem { get; set; }
    public TextElement? TimerText { get; set; }

    public bool IsShowing => Panel is { ActiveSelf: true };

    /// <summary>The seasonal pass on sale; none without the events' premium passes.</summary>
    private PremiumPassSale? OfferedPass => Sales?.SeasonalPass;

    private IPremiumPassSales? Sales => Runtime.Singletons.Get<IPremiumPassSales>();

    public static AdbreakSeasonPassPanel Build(RectTransform frame)
    {
        var offer = UiParts.Button(frame, "SeasonPassButton", "Season pass", 160, 150, 150, "art/ui/button_gold");
        var panel = UiParts.Rect("SeasonPassPanel", frame, 0, 0, 460, 680);
        UiParts.Art(panel, "art/ui/dialog_frame");
        UiParts.Label(UiParts.Rect("Title", panel, 0, 290, 400, 56), "Premium Pass", 38, colour: Engine.Rendering.Color.White);
        UiParts.Icon(panel, "art/icons/crown", 0, 170, 130);
        var timer = UiParts.Label(UiParts.Rect("Timer", panel, 0, 80, 400, 36), "", 24, bold: false);
        var description = UiParts.Label(UiParts.Rect("Description", panel, 0, 10, 400, 90), "", 20, bold: false);
        var buy = UiParts.Button(panel, "BuyButton", "", 0, -110, 240, "art/ui/button_green");
        var close = UiParts.Button(panel, "CloseButton", "Back", 0, -200, 200, "art/ui/button_pink");
        var item = panel.GameObject.AddComponent<IAPShopItem>(i =>
        {
            i.DescriptionText = description;
            i.BuyButton = buy;
            i.PriceText = buy.GameObject.GetComponentInChildren<TextElement>();
            i.AnalyticsItemType = "seasonPass";
            i.AnalyticsSubsource = "adBreak";
        });
        panel.GameObject.SetActive(false);
        return frame.GameObject.AddComponent<AdbreakSeasonPassPanel>(p =>
        {
            p.Panel = panel.GameObject;
            p.OfferButton = offer;
            p.CloseButton = close;
            p.ShopItem = item;
            p.TimerText = timer;
        });
    }

    /// <summary>On every ad break: the offer button shows only while a pass can be bought.</summary>
    public void Prepare(Action show)
    {
        Panel?.SetActive(false);
        OfferButton?.GameObject.SetActive(OfferedPass is not null);
        OfferButton?.OnClick.RemoveAllListeners();
        OfferButton?.OnClick.AddListener(() => show());
    }

    /// <summary>Opens the panel on the running pass's product; false when no pass can be bought.</summary>
    public bool Show(Action onClose, Action onBought)
    {
        if (OfferedPass is not { } pass || ShopItem is null)
            return false;
        Panel?.SetActive(true);
        OfferButton?.GameObject.SetActive(false);
        CloseButton?.OnClick.RemoveAllListeners();
        CloseButton?.OnClick.AddListener(() => onClose());
        ShopItem.ProductID = pass.ProductID;
        ShopItem.UpdateText();
        ShopItem.SetPurchaseSuccessCallback(_ => onBought());
        AnalyticsManager.Existing?.SendPromoEventSeen("mainGame", ShopItem.ProductID, "interstitialRewardedAd");
        return true;
    }

    public void Hide()
    {
        Panel?.SetActive(false);
        OfferButton?.GameObject.SetActive(OfferedPass is not null);
        CloseButton?.OnClick.RemoveAllListeners();
    }

    /// <summary>The timer shows whole minutes, so its text is rebuilt only when the minute left changes.</summary>
    protected override void Update()
    {
        if (TimerText is null || !IsShowing)
            return;
        var left = Sales?.SeasonalPassTimeLeft ?? TimeSpan.Zero;
        var minutes = left > TimeSpan.Zero ? (long)left.TotalMinutes : -1;
        if (minutes == _shownMinutes)
            return;
        _shownMinutes = minutes;
        TimerText.Text = minutes >= 0 ? string.Format(CultureInfo.InvariantCulture, "Ends in {0}d {1}h {2}m", left.Days, left.Hours, left.Minutes) : "";
    }
}
