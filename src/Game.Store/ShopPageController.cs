/*
 * Builds the menu's shop page in code and keeps it in step with the store. Fill creates the
 * component, then the carousel, the pack grid, the message label and the offerwall button; Start
 * then settles the no-ads offer, resets the carousel and subscribes to the store manager. Each
 * item sold here goes through Add, which puts it in ShopItems for hiding and routes its purchase
 * answer to the message label. A grant from the manager arrives separately, through
 * OnPurchaseComplete, and rechecks what may still be shown.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Platform.Store;

namespace Common;

/// <summary>The shop page of the main menu: a carousel of deals and the no-ads offer over a grid of coin and cash packs, each
/// bought through the store's confirm sheet. Bought goods fly into their counters; a refused, cancelled or timed-out purchase
/// changes nothing and says so.</summary>
public sealed class ShopPageController : Component
{
    public const float CarouselWidth = 470;

    /// <summary>How long a purchase's answer stays under the grid.</summary>
    public const float MessageSeconds = 4f;

    private const float PackHeight = 184;
    /// <summary>
    /// One row step is the pack height of 184 plus a gap of 8, so the two constants have to change
    /// together.
    /// </summary>
    private const float PackRowStep = 192;
    /// <summary>
    /// Shared by the offerwall button and the message. The second pack row is centred at -222 and
    /// ends at -314, while the 56-high button here reaches up to -324, which leaves 10 between
    /// them.
    /// </summary>
    private const float BottomRowY = -352;
    public const string BoosterPacksPageID = "booster_packs";
    public const string NoAdsPitch = "No ad breaks ever, and you get:";

    /// <summary>
    /// Used only as the fallback fly target when the tab bar's Home button cannot be found.
    /// </summary>
    private LoadGameSceneButton? _playButton;
    /// <summary>
    /// Game time of the latest SetMessage call; it matters only while the label holds text.
    /// </summary>
    private double _messageShownAt;

    /// <summary>
    /// Holds the grid packs, the deals, the single packs inside the booster page and the no-ads
    /// item, but not the booster page itself.
    /// </summary>
    public List<IAPShopItem> ShopItems { get; } = [];
    public CarouselScrollRect_Instantiated? Carousel { get; set; }
    /// <summary>
    /// Set by TakePages when the carousel built a no-ads page, otherwise null, so its users have to
    /// allow for its absence.
    /// </summary>
    public NoAdsOfferPromoController? NoAdsPromo { get; set; }
    public TextElement? MessageText { get; set; }
    public Button? OfferwallButton { get; set; }
    public OfferwallScreen? Offerwall { get; private set; }
    public GachaShopItem? GachaBox { get; private set; }

    public static ShopPageController? Instance => Runtime.CurrentOrNull?.Singletons.Get<ShopPageController>();

    /// <summary>Fills the shop page; the player stays on it while bought goods fly in, those other than coins, lives and cash to the
    /// tab bar's Home button (the menu's <paramref name="play"/> button without it).</summary>
    public static ShopPageController Fill(RectTransform page, LoadGameSceneButton play)
    {
        MainMenuLayout.Heading(page, "Boutique Shop");
        var shop = page.GameObject.AddComponent<ShopPageController>(s => s._playButton = play);
        shop.Carousel = BuildCarousel(shop, page);
        // The deals are left to the carousel. The grid gets the three plain coin packs in
        // catalogue order with the cash pack last, four cards in all.
        var packs = StoreCatalogue.CoinPacks.Where(static p => !p.IsDeal).Select(static p => p.Product).Append(StoreCatalogue.CashPack).ToList();
        for (var i = 0; i < packs.Count; i++)
            shop.Add(PackCard(UiParts.Rect(packs[i].Id, page, i % 2 == 0 ? -118 : 118, -30 - i / 2 * PackRowStep, 220, PackHeight), packs[i]));
        // Centred at 100 and 280 wide, the message starts at x -40, just right of the offerwall
        // button, which ends at -50.
        shop.MessageText = UiParts.Label(UiParts.Rect("Message", page, 100, BottomRowY, 280, 30), "", 20, bold: false);
        shop.OfferwallButton = BuildOfferwallButton(page);
        shop.OfferwallButton.OnClick.AddListener(shop.OpenOfferwall);
        return shop;
    }

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy()
    {
        Runtime.Singletons.Unregister(this);
        // The manager's events hold references to this page, so they are released here. Removing a
        // handler that was not added does nothing, which covers a page destroyed before Start ran.
        if (IAPManager.Existing is { } manager)
        {
            manager.GoodsGranted -= OnPurchaseComplete;
            manager.GoodsDelayed -= SetMessage;
        }
    }

    protected override void Start()
    {
        // The configs are refreshed before the no-ads offer below is initialised from its promo.
        MonetisationConfigs.RefreshForMainMenu();
        if (NoAdsPromo?.IapShopItem is { } noAds)
        {
            // The promo controller decides whether the no-ads product is on sale. The flag and the
            // card's visibility are set from that one answer before the carousel is reset, so the
            // reset sees the card's settled state.
            noAds.IsProductActive = NoAdsPromo.InitializeShopOffer();
            NoAdsPromo.GameObject.SetActive(noAds.IsProductActive);
        }
        Carousel?.ResetCarousel();
        HideInactivePurchases();
        if (IAPManager.Existing is { } manager)
        {
            manager.GoodsGranted += OnPurchaseComplete;
            manager.GoodsDelayed += SetMessage;
        }
        // The search begins at the parent and needs a canvas above the page; without one no reward
        // animation manager is built. The lambda looks the target up on each call instead of
        // fixing it now.
        if (Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is { } canvas)
            IAPPurchaseRewardAnimationManager.Build(canvas, type => FlyTarget(canvas, type));
    }

    /// <summary>The offerwall's button, shown by its display once the wall can show, with the selected currency's name and picture.</summary>
    private static Button BuildOfferwallButton(RectTransform page)
    {
        var button = UiParts.Button(page, "FreeCoins", "", -140, BottomRowY, 180, "art/ui/button_gold");
        button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(180, 56);
        // The picture covers x -89 to -43 of the 180-wide button, so the label below is moved 22
        // to the right and narrowed to 120 to clear it.
        var picture = UiParts.Rect("RewardImage", button, -66, 2, 46, 46).GameObject.AddComponent<Image>(static image =>
        {
            image.PreserveAspect = true;
            image.RaycastTarget = false;
        });
        var text = button.GetComponentInChildren<TextElement>()!;
        var label = text.GetComponent<RectTransform>()!;
        label.AnchoredPosition += new Vector2(22, 0);
        label.SizeDelta = new Vector2(120, 44);
        // The display sits on its own small object, not on the button, so it stays active while
        // the button it controls is switched off.
        UiParts.Rect("OfferwallButtonDisplay", page, -140, BottomRowY, 1, 1).GameObject.AddComponent<GameOfferwallButtonDisplay>(display =>
        {
            display.ButtonTarget = button.GameObject;
            display.RewardImage = picture;
            display.RewardText = text;
        });
        // Hidden at first; the display is given the button as its target and brings it up.
        button.GameObject.SetActive(false);
        return button;
    }

    public void OpenOfferwall()
    {
        // Asked again on each press, because the wall's availability may have changed since the
        // button was shown.
        if (!OstraWall.CanShowWall())
        {
            Engine.Logging.Log.Warning("[Shop] The offerwall cannot show now");
            return;
        }
        // The screen is created on the first successful press and reused by later ones.
        Offerwall ??= OfferwallScreen.Create(Runtime);
        Offerwall.OpenDialog();
    }

    /// <summary>After the store granted a product: hides what is no longer for sale, and the carousel leaves out a page that went.</summary>
    public void OnPurchaseComplete(string productId)
    {
        // Both hiding steps have to come before the page check, which reads the ActiveSelf flags
        // they set. The carousel is reset only if some page is now inactive, so buying a
        // repeatable coin pack does not by itself move the player's place in it.
        HideInactivePurchases();
        NoAdsPromo?.CheckToHideStorePromo();
        if (Carousel is { Pages: var pages } carousel && pages.Any(static page => !page.GameObject.ActiveSelf))
            carousel.ResetCarousel();
    }

    /// <summary>
    /// The no-ads item is skipped because its promo controller decides its visibility; the general
    /// rule could switch it back on. With no promo the comparison is against null and no item is
    /// dropped.
    /// </summary>
    private void HideInactivePurchases() => ShopDialogController.HideInactivePurchases(ShopItems.Where(item => item != NoAdsPromo?.IapShopItem));

    private void Add(IAPShopItem item)
    {
        ShopItems.Add(item);
        // Add has to run once per item: a second call would list it twice and handle each purchase
        // answer twice.
        item.PurchaseAnswered += OnPurchaseAnswered;
    }

    private void OnPurchaseAnswered(IAPShopItem item, PurchaseResult result)
    {
        // Every outcome gets a message. An approved product described as "1,200 coins" reads
        // "1,200 coins!", while a cancelled one reads "Purchase cancelled". Only approval sends
        // the rewards flying.
        SetMessage(ShopMessages.ForProduct(item.ProductID, result.Outcome));
        if (result.Outcome == PurchaseOutcome.Approved)
            IAPPurchaseRewardAnimationManager.Instance?.DistributeRewards(onCurrentPage: true);
    }

    public void SetMessage(string text)
    {
        if (MessageText is null)
            return;
        // A new message replaces the old one and restarts its time. GoodsDelayed is wired straight
        // to this method, so its text shows in the same label.
        MessageText.Text = text;
        _messageShownAt = Runtime.Time.Time;
    }

    protected override void Update()
    {
        // A message set at time 10 is cleared in the first update at or after 14. The length test
        // skips the work while the label is empty.
        if (MessageText is { Text.Length: > 0 } && Runtime.Time.Time - _messageShownAt >= MessageSeconds)
            MessageText.Text = "";
    }

    /// <summary>
    /// Null means there is no target: for cash by choice, and for lives when the menu has no lives
    /// timer.
    /// </summary>
    private RectTransform? FlyTarget(Canvas menu, EventRewardType type) => type switch
    {
        EventRewardType.Lives or EventRewardType.InfiniteLives => menu.GetComponentInChildren<NewLivesTimerView>()?.GetComponent<RectTransform>(),
        EventRewardType.GreenCash => null,
        _ => HomeTab() ?? _playButton?.GetComponent<RectTransform>(),
    };

    /// <summary>The tab bar's Home button, where the goods that the home page's Play button uses fly while the shop stays in view.</summary>
    private static RectTransform? HomeTab() =>
        MainMenuInputController.Instance?.MainMenuScrollView?.BottomButtons?.ElementAtOrDefault(MainMenuBottomBar.HomePage)?.GetComponent<RectTransform>();

    /// <summary>The carousel builds its pages from the shop's queue of page templates, leaving out what the player owns; the shop then
    /// takes the pages it sells from.</summary>
    private static CarouselScrollRect_Instantiated BuildCarousel(ShopPageController shop, RectTransform page)
    {
        var viewport = UiParts.Rect("Carousel", page, 0, 190, CarouselWidth, 196);
        viewport.GameObject.AddComponent<RectMask>();
        var touch = viewport.GameObject.AddComponent<Image>();
        // Fully transparent, yet it gives the viewport a surface for touches. The card panels turn
        // their own raycasts off, so a drag that starts on one can reach it.
        touch.Color = Color.White.WithAlpha(0);
        var content = UiParts.Stretched("Content", viewport);
        var dots = UiParts.Rect("Dots", page, 0, 81, CarouselWidth, 14);
        var carousel = viewport.GameObject.AddComponent<CarouselScrollRect_Instantiated>(c =>
        {
            c.Content = content;
            c.Viewport = viewport;
            c.ViewportWidth = CarouselWidth;
            // The shop's Start calls ResetCarousel itself, once the no-ads offer has been settled.
            c.ResetOnStart = false;
            // Has to match the starter deal's product id in StoreCatalogue.
            c.StartingProductID = "deal_starter";
            c.PageIndicatorParent = dots;
            c.PageIndicatorPrefab = static parent => UiParts.Art(UiParts.Rect("Dot", parent, 0, 0, 14, 14), "art/ui/badge_pink", ImageType.Simple);
        });
        foreach (var deal in StoreCatalogue.CoinPacks.Where(static p => p.IsDeal))
            carousel.PageQueue.Add(parent => DealCard(parent, deal.Product));
        // Queue order follows the three deals: boosters, promo, any season passes, the gacha box
        // and finally no-ads.
        carousel.PageQueue.AddRange([
            BoosterPacksPage,
            static parent => PromoShopCard.Build(parent, CarouselWidth),
            .. PassCards(shop.Runtime),
            static parent => GachaShopCard.Build(parent, CarouselWidth),
            NoAdsCard,
        ]);
        // Taken after the queue is complete, so the limit covers every template: seven without
        // season passes, one more for each pass card.
        carousel.MaxCarouselPages = carousel.PageQueue.Count;
        // The callback uses the carousel it is handed, because shop.Carousel is assigned only
        // after this method returns.
        carousel.Initialize(c => TakePages(shop, c.Pages));
        return carousel;
    }

    /// <summary>The season passes' cards the events added; none without them.</summary>
    private static IEnumerable<Func<RectTransform, IAPShopItemBase>> PassCards(Runtime runtime) =>
        runtime.Singletons.Get<PremiumPassShopCards>()?.Carousel
            .Select(static card => (Func<RectTransform, IAPShopItemBase>)(parent => card(parent, CarouselWidth))) ?? [];

    private static void TakePages(ShopPageController shop, IEnumerable<IAPShopItemBase> pages)
    {
        foreach (var page in pages)
        {
            // A page that matches no case is not added to ShopItems, so the shop neither hides it
            // nor shows a message for its purchase.
            switch (page)
            {
                case MultiIAPShopItem packs:
                    // The packs are added one by one, so each is hidden and answered on its own.
                    packs.Items.ForEach(shop.Add);
                    break;
                case GachaShopItem box:
                    shop.GachaBox = box;
                    break;
                // The no-ads card is recognised by the promo controller that NoAdsCard puts on the
                // same object, not by its product id.
                case IAPShopItem noAds when noAds.GetComponent<NoAdsOfferPromoController>() is { } promo:
                    shop.Add(noAds);
                    shop.NoAdsPromo = promo;
                    break;
                case IAPShopItem deal when StoreCatalogue.CoinPacks.Any(p => p.IsDeal && p.Product.Id == deal.ProductID):
                    shop.Add(deal);
                    break;
            }
        }
    }

    private static IAPShopItem DealCard(RectTransform content, StoreProduct product)
    {
        // 16 narrower than the viewport, which leaves 8 free on each side.
        var card = UiParts.Rect(product.Id, content, 0, 0, CarouselWidth - 16, 188);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        var ribbon = UiParts.Rect("Ribbon", card, -130, 70, 170, 38);
        UiParts.Art(ribbon, "art/ui/button_gold");
        UiParts.Label(UiParts.Rect("Text", ribbon, 0, 2, 150, 30), "DEAL", 20, colour: Color.White);
        UiParts.Icon(card, "art/icons/coin", -160, -4, 84);
        // The glam bundle gives powerups, so it shows the hammer; the other deals give boosters
        // and show the rocket.
        UiParts.Icon(card, product.Id == "bundle_glam" ? "art/icons/booster_hammer" : "art/icons/boost_rocket", -110, -34, 56);
        var title = UiParts.Label(UiParts.Rect("Title", card, 60, 54, 300, 40), "", 28);
        var description = UiParts.Label(UiParts.Rect("Description", card, 56, 10, 280, 50), "", 18, bold: false);
        return Item(card, title, description, UiParts.Button(card, "Buy", "", 70, -48, 180, "art/ui/button_green"), product.Id, "deal");
    }

    /// <summary>The three booster packs side by side on one carousel page, each with its own price.</summary>
    private static MultiIAPShopItem BoosterPacksPage(RectTransform content)
    {
        var card = UiParts.Rect(BoosterPacksPageID, content, 0, 0, CarouselWidth - 16, 188);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        var ribbon = UiParts.Rect("Ribbon", card, -130, 70, 170, 38);
        UiParts.Art(ribbon, "art/ui/button_gold");
        UiParts.Label(UiParts.Rect("Text", ribbon, 0, 2, 150, 30), "BOOSTERS", 20, colour: Color.White);
        // This id names the page as a whole; the three packs inside carry the product ids that are
        // bought.
        var page = card.GameObject.AddComponent<MultiIAPShopItem>(m => m.ProductID = BoosterPacksPageID);
        // Matched by index to StoreCatalogue.BoosterPacks, so both need the same order, and an
        // added pack needs an icon here or the loop runs past the array.
        string[] icons = ["art/icons/boost_rocket", "art/icons/boost_bomb", "art/icons/boost_disco"];
        for (var i = 0; i < StoreCatalogue.BoosterPacks.Count; i++)
        {
            var product = StoreCatalogue.BoosterPacks[i];
            // Gives x -146, 0 and 146: three 140-wide columns with gaps of 6, centred only for
            // exactly three packs.
            var pack = UiParts.Rect(product.Id, card, (i - 1) * 146f, 0, 140, 188);
            UiParts.Icon(pack, icons[i], 0, 18, 50);
            var amount = UiParts.Label(UiParts.Rect("Amount", pack, 0, -22, 140, 24), "", 18);
            var buy = UiParts.Button(pack, "Buy", "", 0, -62, 124, "art/ui/button_green");
            buy.GetComponent<RectTransform>()!.SizeDelta = new Vector2(124, 46);
            page.Items.Add(Item(pack, null, amount, buy, product.Id, "boosterPack"));
        }
        return page;
    }

    private static IAPShopItem NoAdsCard(RectTransform content)
    {
        var card = UiParts.Rect(StoreCatalogue.NoAdsProductId, content, 0, 0, CarouselWidth - 16, 188);
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        var banner = NoAdsOfferView.Badge(card, "Banner", -130, 70, "", out var bannerText);
        UiParts.Icon(card, "art/icons/cross", -172, 10, 60);
        var title = UiParts.Label(UiParts.Rect("Title", card, 60, 66, 300, 32), "", 26);
        UiParts.Label(UiParts.Rect("Pitch", card, 60, 36, 300, 26), NoAdsPitch, 20, bold: false);
        var rewards = UiParts.Rect("Rewards", card, 60, 0, 300, 44);
        var details = UiParts.Button(card, "Details", "More", -150, -56, 110, "art/ui/button_blue");
        details.GetComponent<RectTransform>()!.SizeDelta = new Vector2(110, 64);
        var buy = UiParts.Button(card, "Buy", "", 90, -56, 200, "art/ui/button_green");
        buy.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200, 64);
        // No description element is passed, because the fixed pitch line and the reward row take
        // its place.
        var item = Item(card, title, null, buy, StoreCatalogue.NoAdsProductId, "noAdsOffer");
        item.OneTimePurchase = true;
        var bought = item;
        // The controller gets the item, the details button, the reward row and the banner, so it
        // can fill and hide them; Start and OnPurchaseComplete then work through it.
        card.GameObject.AddComponent<NoAdsOfferPromoController>(p =>
        {
            p.IapShopItem = bought;
            p.PopupButton = details;
            p.RewardIconsLayoutGroup = rewards;
            p.DiscountBanner = bannerText;
            p.DiscountBannerParent = banner.GameObject;
        });
        return item;
    }

    private static IAPShopItem PackCard(RectTransform card, StoreProduct product)
    {
        UiParts.Art(card, "art/ui/panel").RaycastTarget = false;
        if (product.Id == "coins_large")
        {
            // Centred 6 below the card's top edge and 34 high, the ribbon sticks out 11 above the
            // card.
            var ribbon = UiParts.Rect("Ribbon", card, 0, PackHeight / 2 - 6, 170, 34);
            UiParts.Art(ribbon, "art/ui/button_gold");
            UiParts.Label(UiParts.Rect("Text", ribbon, 0, 2, 150, 28), "BEST VALUE", 18, colour: Color.White);
        }
        UiParts.Icon(card, PackPicture(product.Id), 0, 44, 62);
        var description = UiParts.Label(UiParts.Rect("Amount", card, 0, -2, 200, 32), "", 24);
        var buy = UiParts.Button(card, "Buy", "", 0, -50, 170, "art/ui/button_green");
        buy.GetComponent<RectTransform>()!.SizeDelta = new Vector2(170, 72);
        return Item(card, null, description, buy, product.Id, "coinPack");
    }

    /// <summary>The pack's picture: cash, or a pile of coins that grows with the pack.</summary>
    public static string PackPicture(string productId) => productId switch
    {
        "coins_small" => "art/icons/coin_pile_small",
        "coins_medium" => "art/icons/coin_pile_medium",
        "coins_large" => "art/icons/coin_pile_large",
        _ when productId.StartsWith("cash", StringComparison.Ordinal) => "art/icons/cash",
        _ => "art/icons/coin",
    };

    /// <summary>A shop item on its card; its buy button dims opaquely while its purchase runs, so that it stays under the confirm sheet's dim layer.</summary>
    private static IAPShopItem Item(RectTransform card, TextElement? title, TextElement? description, Button buy, string productId, string itemType)
    {
        buy.Colors = ColorBlock.Default with { Disabled = new Color(185, 185, 185) };
        return card.GameObject.AddComponent<IAPShopItem>(i =>
        {
            i.ProductID = productId;
            i.TitleText = title;
            i.DescriptionText = description;
            i.BuyButton = buy;
            // Takes the text found inside the button, which callers create with an empty label, so
            // the price has its place there.
            i.PriceText = buy.GameObject.GetComponentInChildren<TextElement>();
            i.AnalyticsItemType = itemType;
            i.AnalyticsItemName = productId;
            i.AnalyticsSubsource = "shop";
        });
    }
}
