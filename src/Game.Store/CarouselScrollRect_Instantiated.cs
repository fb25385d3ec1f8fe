using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>A carousel that builds its own pages from a queue of page templates (our templates are builders): at most
/// <see cref="MaxCarouselPages"/>, leaving out one-time pages the player already owns. A page of several products counts as owned
/// only when all are, and hides the ones that are. Each page gets a dot. Whether a product is for sale is often known only once
/// the game's systems have started, so inactive pages are dropped when the carousel lays out, as in the base.</summary>
public sealed class CarouselScrollRect_Instantiated : CarouselScrollRect
{
    private int _currentPageQueueIndex;

    public List<Func<RectTransform, IAPShopItemBase>> PageQueue { get; } = [];
    public Func<RectTransform, Image>? PageIndicatorPrefab { get; set; }
    public RectTransform? PageIndicatorParent { get; set; }
    public float PageIndicatorSpacing { get; set; } = 26;
    public int MaxCarouselPages { get; set; } = 3;
    public string AnalyticsItemType { get; set; } = "";
    public string AnalyticsItemName { get; set; } = "";
    public string AnalyticsSubsource { get; set; } = "";
    public bool Initialized { get; private set; }

    /// <summary>Builds the pages from the queue, once; <paramref name="setPagePurchaseCallbacks"/> lets the owner hook up their actions.</summary>
    public void Initialize(Action<CarouselScrollRect_Instantiated>? setPagePurchaseCallbacks)
    {
        if (Initialized || Content is null)
            return;
        for (; _currentPageQueueIndex < PageQueue.Count && Pages.Count < MaxCarouselPages; _currentPageQueueIndex++)
        {
            var page = PageQueue[_currentPageQueueIndex](Content);
            if (IsOwned(page))
            {
                page.GameObject.SetActive(false);
                Destroy(page.GameObject);
                continue;
            }
            if (AnalyticsItemType.Length > 0)
                page.SetIAPAnalytics(AnalyticsItemType, AnalyticsItemName, DefaultViewPromoSource, AnalyticsSubsource);
            Pages.Add(page);
            if (PageIndicatorPrefab is not null && PageIndicatorParent is not null)
            {
                var dot = PageIndicatorPrefab(PageIndicatorParent);
                dot.GameObject.Name += _currentPageQueueIndex;
                PageIndicators.Add(dot);
            }
        }
        SpaceDots();
        setPagePurchaseCallbacks?.Invoke(this);
        Initialized = true;
        base.Start();
    }

    /// <summary>The pages exist only once <see cref="Initialize"/> ran, which starts the carousel then.</summary>
    protected override void Start()
    {
    }

    /// <summary>A page of several products is owned when every one is, and shows only those still to buy.</summary>
    private bool IsOwned(IAPShopItemBase page)
    {
        if (page.ShopItems.Count <= 1)
            return WasOneTimeItemPurchased(page);
        var owned = 0;
        foreach (var item in page.ShopItems)
        {
            var bought = WasOneTimeItemPurchased(item);
            item.GameObject.SetActive(!bought);
            owned += bought ? 1 : 0;
        }
        return owned == page.ShopItems.Count;
    }

    private void SpaceDots()
    {
        for (var i = 0; i < PageIndicators.Count; i++)
            if (PageIndicators[i].GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2((i - (PageIndicators.Count - 1) / 2f) * PageIndicatorSpacing, 0);
    }
}
