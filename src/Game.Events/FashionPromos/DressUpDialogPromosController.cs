using Engine.UI;

namespace Fashion;

/// <summary>The dressing room's promotions tab: one numbered sub-tab per outfit bundle on offer, the header of the selected one, and
/// its pieces in the wardrobe grid below the header; and the inline header, which shows the first bundle on offer while a slot shows. Without a contest it offers the contest bundles, then the season bundles; with one, the bundles that contest makes live. With
/// none on offer the tab is hidden and the room goes back to its clothes.</summary>
public sealed class DressUpDialogPromosController : Component, IDressUpPromos
{
    private readonly List<ImageSwapSelectableTab> _subTabs = [];
    private readonly List<string> _subTabPromoIds = [];
    private Events2.VotingEvent? _event;
    private string? _selectedPromoId;

    public DressUpPromoHeader? PromoHeader { get; set; }
    public DressUpPromoHeader? InlinePromo { get; set; }
    public RectTransform? SubTabTogglesParent { get; set; }
    public GameObject? PromosTab { get; set; }
    public GameObject? Panel { get; set; }
    public DressUpPieceScroller? PieceScroller { get; set; }

    /// <summary>How far the grid's view is lowered while the header shows above it.</summary>
    public float GridTopInset { get; set; }

    public IReadOnlyList<Button> SubTabs => [.. _subTabs.Select(static t => t.Button!)];

    private SelectableTabs? SubTabRow => SubTabTogglesParent?.GetComponent<SelectableTabs>();
    public string? SelectedPromoId => _selectedPromoId;

    protected override void Awake() => SubTabRow?.SetCallback(tab => PromoSubTabSelected(_subTabPromoIds[_subTabs.IndexOf((ImageSwapSelectableTab)tab)]));

    public void SetVotingEvent(IDressUpContest? votingEvent) => _event = ContestOf(votingEvent);

    public IEnumerable<Promo> GetAvailablePromos()
    {
        if (PromoManager.Existing is not { } manager)
            return [];
        if (_event is { } contest)
            return manager.GetAvailablePromos(contest, true).Where(static p => p.Config is PromoConfig_Fashion);
        return manager.GetAvailablePromos(PromoConfig_FashionZelpOrZado.TYPE).Concat(manager.GetAvailablePromos(PromoConfig_FashionSeason.TYPE)).Distinct();
    }

    /// <summary>The first of <see cref="GetAvailablePromos"/>; without a contest it is found without building a list.</summary>
    public Promo? FirstAvailablePromo()
    {
        if (PromoManager.Existing is not { } manager)
            return null;
        if (_event is not null)
            return GetAvailablePromos().FirstOrDefault();
        return manager.GetFirstAvailablePromo(PromoConfig_FashionZelpOrZado.TYPE) ?? manager.GetFirstAvailablePromo(PromoConfig_FashionSeason.TYPE);
    }

    /// <summary>Shows the promotions tab only while a bundle is on offer.</summary>
    public void UpdateTabVisibility() => PromosTab?.SetActive(GetAvailablePromos().Any());

    public void InitializePromos(IDressUpContest? votingEvent) => Rebuild(ContestOf(votingEvent));

    public void RefreshPromos() => Rebuild(_event);

    private void Rebuild(Events2.VotingEvent? votingEvent)
    {
        _event = votingEvent;
        HideInlinePromo();
        foreach (var tab in _subTabs)
            Destroy(tab.GameObject);
        _subTabs.Clear();
        _subTabPromoIds.Clear();
        var promos = GetAvailablePromos().ToList();
        if (promos.Count == 0)
        {
            HidePromoHeader();
            PieceScroller?.HideAllPieces();
            Hide();
            PromosTab?.SetActive(false);
            DressUpUIController.Instance?.SelectMainTab(DressUpType.CLOTHING);
            return;
        }
        Panel?.SetActive(true);
        PieceScroller?.SetTopInset(GridTopInset);
        PromosTab?.SetActive(true);
        for (var i = 0; i < promos.Count; i++)
        {
            _subTabs.Add(SubTab(i, promos.Count));
            _subTabPromoIds.Add(promos[i].PromoID);
        }
        PromoSubTabSelected(promos.Any(p => p.PromoID == _selectedPromoId) ? _selectedPromoId! : promos[0].PromoID);
    }

    public void PromoSubTabSelected(string promoId)
    {
        _selectedPromoId = promoId;
        if (SubTabRow is { } row && _subTabPromoIds.IndexOf(promoId) is var index and >= 0)
            row.Select(row.IndexOf(_subTabs[index]));
        DressUpUIController.Instance?.ClearSelectionForPromoSection();
        PieceScroller?.BuildPromosSection(promoId, LookPieces(promoId));
        if (PromoHeader is null)
            return;
        PromoHeader.Location = AnalyticsLocation;
        PromoHeader.Initialize(promoId, RefreshPromos);
    }

    /// <summary>The inline header shows the first bundle on offer, and the next one when that one goes; with none it hides.</summary>
    public void ShowInlinePromo()
    {
        if (InlinePromo is null)
            return;
        if (FirstAvailablePromo() is not { } promo)
        {
            InlinePromo.Hide();
            return;
        }
        InlinePromo.Location = AnalyticsLocation;
        InlinePromo.Initialize(promo.PromoID, ShowInlinePromo);
    }

    public void HideInlinePromo() => InlinePromo?.Hide();

    public void HidePromoHeader() => PromoHeader?.Hide();

    private static Events2.VotingEvent? ContestOf(IDressUpContest? contest) => (contest as Events2.VotingEventDressUpContest)?.Contest;

    /// <summary>The pieces an outfit bundle gives; none for another promotion.</summary>
    private static IEnumerable<FashionPieceReward> LookPieces(string promoId) =>
        PromoManager.Existing?.GetPromo(promoId, allowUnavailable: true)?.Config is PromoConfig_Fashion config ? config.PieceRewards : [];

    private string AnalyticsLocation => _event is null ? PromoConfig_Fashion.DRESS_UP_LOCATION : PromoConfig_Fashion.ZELP_OR_ZADO_LOCATION;

    /// <summary>Opens a bundle's offer, told where it was opened from.</summary>
    public void OpenPromo(string promoId) => PromoManager.Existing?.OpenPromoPopup(promoId, AnalyticsLocation);

    /// <summary>Leaves the tab: the panel hides and the grid gets its whole view back; the sub-tabs stay until the next rebuild.</summary>
    public void Hide()
    {
        if (Panel?.ActiveSelf != true)
            return;
        Panel.SetActive(false);
        PieceScroller?.SetTopInset(0);
    }

    private ImageSwapSelectableTab SubTab(int index, int count) =>
        ImageSwapSelectableTab.Pill(SubTabTogglesParent!, "PromoSubTab" + (index + 1), (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            (index - (count - 1) / 2f) * 70, 60, 46);
}
