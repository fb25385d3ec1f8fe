using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The promotion carousel of the dialogs shown while lives run low (out of lives, out of moves): while the player's lives
/// are at most the carousel record's threshold and promotions are on offer, the dialog grows and shows them under its buttons;
/// otherwise the dialog keeps its size and shows none. The out-of-lives dialogs show one page per live promotion; the continue
/// dialog shows those its record's offer groups pick. Each dialog has its remote record ("OutOfLivesPromoCarouselConfig" or
/// "ContinuePromoCarouselConfig"), used when it says so, else the built-in one (pages only with no life left).</summary>
public sealed class LivesDialogPromotions : Component
{
    public const float CarouselWidth = 440;
    public const float PromoExtraHeight = 236;

    /// <summary>The continue dialog's promotion held back from early players: the cash look.</summary>
    public const string ContinueNonPayerProductId = "season_look_sunset";

    private readonly List<(RectTransform Rect, Vector2 Home)> _content = [];
    private RectTransform? _frame;
    private Vector2 _defaultSize;
    private RectTransform? _area;
    private RectTransform? _pagesParent;
    private Func<PromoCarouselConfig?> _remoteConfig = static () => null;
    private Action _promoShown = static () => { };

    public PromoCarouselConfig DefaultConfig { get; set; } = new() { lives_threshold = 0 };
    public PromoCarouselConfig CurrentConfig { get; private set; } = new();
    public CarouselScrollRect? Carousel { get; private set; }
    public List<PromoCarouselPage> Pages { get; } = [];
    public bool IsShowingPromos => _area is { GameObject.ActiveSelf: true };
    public string Location { get; set; } = "outOfLives";

    /// <summary>The record's offer groups pick the promotions shown and the page to start on.</summary>
    public bool SelectsByOfferGroups { get; set; }

    /// <summary>The promotion held back until the record's non-payer level.</summary>
    public string? NonPayerProductId { get; set; }

    /// <summary>A page's promotion was bought.</summary>
    public event Action<Promo>? PromoBought;

    /// <summary>Adds the carousel to an out-of-lives dialog: it shows its pages as the dialog opens, rests as it hides, and a
    /// promotion bought that brought lives back ends the dialog (otherwise its page goes).</summary>
    public static LivesDialogPromotions AddTo(InGameOutOfLivesDialogController dialog)
    {
        var promotions = Attach(dialog, "outOfLives", static () => OutOfLivesPromoCarouselRemoteConfig.Instance, static () => { });
        dialog.Opened += promotions.SetUp;
        dialog.Hiding += () => promotions.Carousel?.PauseAutoScroll();
        promotions.PromoBought += _ =>
        {
            if (!dialog.EndIfLivesBack())
                promotions.SetUp(false);
        };
        return promotions;
    }

    /// <summary>Adds the carousel to the plain continue dialog: its record's offer groups pick the promotions, it starts from
    /// its starting page at each opening, and a promotion bought there is noted when it sells once and continues the level.</summary>
    public static LivesDialogPromotions AddTo(ContinueDialog dialog)
    {
        var promotions = Attach(dialog, "outOfMoves", static () => ContinuePromoCarouselRemoteConfig.Instance, ContinuePromoCarouselRemoteConfig.SendPromoShown,
            BuiltInContinueConfig());
        promotions.SelectsByOfferGroups = true;
        promotions.NonPayerProductId = ContinueNonPayerProductId;
        dialog.Opened += () => promotions.SetUp(true);
        dialog.Hiding += () => promotions.Carousel?.PauseAutoScroll();
        promotions.PromoBought += bought =>
        {
            if (ContinueCarouselSelection.IsOneTime(bought))
                ProgressionHandler.Existing?.AddOneTimePurchase(bought.PromoID);
            dialog.ContinueWithPurchase();
        };
        return promotions;
    }

    /// <summary>The continue dialog's own record: with no life left, one glam deal, one season look and one contest look, starting
    /// on the glam deal.</summary>
    public static PromoCarouselConfig BuiltInContinueConfig() => new()
    {
        lives_threshold = 0,
        offer_groups =
        [
            new() { product_ids = ["glam_chain_2", "glam_chain_1"] },
            new() { product_ids = [ContinueNonPayerProductId, "season_look_garden", "season_look_winter"] },
            new() { product_ids = ["contest_look_gala", "contest_look_beach", "contest_look_garden"] },
        ],
        offer_priority_order = ["glam_chain_2", "glam_chain_1", ContinueNonPayerProductId],
    };

    private static LivesDialogPromotions Attach<THolder>(BasePopupDialogController dialog, string location, Func<THolder?> holder, Action promoShown,
        PromoCarouselConfig? builtIn = null)
        where THolder : MonetisationConfigHolder<THolder, PromoCarouselConfig>
    {
        var frame = dialog.Frame!;
        var promotions = dialog.GameObject.AddComponent<LivesDialogPromotions>();
        promotions.Location = location;
        promotions._frame = frame;
        promotions._defaultSize = frame.SizeDelta;
        promotions._promoShown = promoShown;
        promotions.DefaultConfig = builtIn ?? promotions.DefaultConfig;
        promotions._remoteConfig = () =>
        {
            holder()?.RefreshConfig();
            return holder()?.Config;
        };
        promotions.BuildCarousel(frame);
        promotions.ChooseConfig();
        return promotions;
    }

    /// <summary>The remote record when it is there and says to use it, else the built-in one.</summary>
    public void ChooseConfig() => CurrentConfig = _remoteConfig() is { use_remote: true } remote ? remote : DefaultConfig;

    /// <summary>Shows the pages for the player's lives and the promotions live now; the carousel starts again from its first
    /// page when asked or when the promotions changed.</summary>
    public void SetUp(bool resetCarousel)
    {
        if (ProgressionHandler.Existing is not { } progression || Carousel is null || _frame is null)
            return;
        var (offered, starting) = progression.GetNumLives() <= CurrentConfig.lives_threshold ? Pick(progression) : ([], null);
        if (offered.Count == 0)
        {
            Layout(false);
            return;
        }
        Carousel.StartingProductID = starting;
        var changed = !offered.Select(static p => p.PromoID).SequenceEqual(Pages.Where(static p => p.IsAlive()).Select(static p => p.Promo!.PromoID).Distinct());
        Layout(true);
        if (changed)
            BuildPages(offered);
        if (changed || resetCarousel)
            Carousel.ResetCarousel();
        _promoShown();
    }

    private (List<Promo> Shown, string? StartingProduct) Pick(ProgressionHandler progression)
    {
        var offered = OfferedPromos();
        return SelectsByOfferGroups
            ? ContinueCarouselSelection.Pick(CurrentConfig, ContinueOfferTracks.PlayerLevel, NonPayerProductId, offered, progression.GetOneTimePurchasesHashSet())
            : (offered, null);
    }

    private static List<Promo> OfferedPromos() => [.. (PromoManager.Existing?.GetAvailablePromos() ?? [])
        .Where(static p => p.Config is PurchasablePromoConfig definition && definition.GetDefaultPurchaseCost() is CurrencyPurchaseCost or IAPPurchaseCost)];

    /// <summary>The dialog's content moves up to make room; its places are taken at the first layout, once the dialog is built.</summary>
    private void Layout(bool promos)
    {
        if (_content.Count == 0)
            foreach (var child in _frame!.Transform.Children)
                if (child.GameObject != _area!.GameObject && child.GameObject.GetComponent<RectTransform>() is { } rect)
                    _content.Add((rect, rect.AnchoredPosition));
        _area!.GameObject.SetActive(promos);
        var shift = promos ? PromoExtraHeight / 2 : 0;
        _frame!.SizeDelta = _defaultSize + new Vector2(0, promos ? PromoExtraHeight : 0);
        foreach (var (rect, home) in _content)
            rect.AnchoredPosition = home + new Vector2(0, shift);
        _area.AnchoredPosition = new Vector2(0, -(_defaultSize.Y + PromoExtraHeight) / 2 + 136);
    }

    private void BuildPages(List<Promo> promos)
    {
        foreach (var page in Pages.Where(static p => p.IsAlive()))
            Destroy(page.GameObject);
        foreach (var dot in Carousel!.PageIndicators.Distinct().Where(static d => d.IsAlive()))
            Destroy(dot.GameObject);
        Pages.Clear();
        Carousel.PageIndicators.Clear();
        for (var i = 0; i < promos.Count; i++)
        {
            BuildPage(_pagesParent!, promos[i]);
            var dot = UiParts.Rect("Dot" + i, _area!, (i - (promos.Count - 1) / 2f) * 24, -108, 12, 12);
            Carousel.PageIndicators.Add(UiParts.Art(dot, "art/ui/badge_pink", ImageType.Simple));
        }
        Carousel.Pages = [.. Pages];
        Carousel.GameObject.SetActive(true);
    }

    /// <summary>A page of one promotion; the carousel asks for a second of each when there are only two.</summary>
    private PromoCarouselPage BuildPage(RectTransform parent, Promo promo)
    {
        var page = PromoCarouselPage.Build(parent, CarouselWidth, promo);
        page.Location = Location;
        page.PurchaseStarted += static p => p.GetComponentInParent<CarouselScrollRect>()?.PauseAutoScroll();
        page.PurchaseEnded += static p => p.GetComponentInParent<CarouselScrollRect>()?.ResumeAutoScroll();
        page.Bought += bought => PromoBought?.Invoke(bought);
        Pages.Add(page);
        return page;
    }

    private void BuildCarousel(RectTransform frame)
    {
        _area = UiParts.Rect("Promotions", frame, 0, 0, CarouselWidth, 230);
        var viewport = UiParts.Rect("Carousel", _area, 0, 8, CarouselWidth, 196);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<Image>().Color = Color.White.WithAlpha(0);
        _pagesParent = UiParts.Stretched("Content", viewport);
        Carousel = viewport.GameObject.AddComponent<CarouselScrollRect>(c =>
        {
            c.Content = _pagesParent;
            c.Viewport = viewport;
            c.ViewportWidth = CarouselWidth;
            c.ResetOnStart = false;
            c.DefaultViewPromoSource = Location;
            c.CreateDuplicatesForTwoPageLayout = true;
            c.CopyPage = (page, parent) => BuildPage(parent, ((PromoCarouselPage)page).Promo!);
        });
        _area.GameObject.SetActive(false);
    }
}
