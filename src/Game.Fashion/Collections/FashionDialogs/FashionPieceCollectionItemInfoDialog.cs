using Common.Skinning;
using Engine.UI;
using Fashion;

namespace Collection;

/// <summary>One clothing piece of a collection: its picture at each level, its level rows with the price of the next level,
/// the banner of its wardrobe or of the running season, and where to find more copies. It destroys itself when closed.</summary>
public sealed class FashionPieceCollectionItemInfoDialog : CollectionItemInfoDialog
{
    public const string RewardType = "FashionPieceReward";
    public const string SpendSource = "PieceInfo";
    public const int CurrencyLayer = 25;

    private readonly List<RewardIcon> _icons = [];
    private CollectionItem? _item;
    private string? _rewardSource;
    private Action<FashionPieceData>? _onPieceUpgraded;
    private CurrencyUIOptions? _currenciesInFront;
    private List<CurrencyType> _visibleCurrencies = [];

    public RectTransform? RewardParent { get; set; }
    public WhereToFindUI? WhereToFindUI { get; set; }
    public FashionPieceDetail? PieceDetail { get; set; }
    public GameObject? DefaultBannerParent { get; set; }
    public GameObject? SeasonBannerParent { get; set; }
    public TextElement? SeasonBannerText { get; set; }
    public SkinningUI? SkinningUI { get; set; }

    /// <summary>The price of the next level; hidden while the piece cannot be upgraded with currency.</summary>
    public PurchaseButton? UpgradeButton { get; set; }

    public int? InitialLevelOverride { get; set; }

    public CollectionItem? Item => _item;
    public IReadOnlyList<RewardIcon> Icons => _icons;
    public FashionPieceReward? FashionReward => _item?.Reward as FashionPieceReward;

    /// <summary>The level whose icon shows; 0 when none does.</summary>
    public int ShownIconLevel => _icons.FindIndex(static i => i.GameObject.ActiveSelf) + 1;

    public override bool IsForItem(CollectionItem item) => item.Reward?.GetRewardType() == RewardType;

    public override void Show(CollectionItem item, string? rewardSource)
    {
        (_item, _rewardSource) = (item, rewardSource);
        if (FashionReward is not { } piece)
            return;
        if (TitleText is not null)
            TitleText.Text = item.GetDisplayName();
        ShowBanner(piece);
        MakeLevelIcons(piece);
        ShowCurrentIcon(InitialLevelOverride);
        OpenPieceDetail(piece);
        RefreshWhereToFind();
    }

    /// <summary>Brings the listed currencies in front on the bar in use while the piece can still be bought, none otherwise;
    /// the dialog's own bar shows them and the currency of the next level's price.</summary>
    public override void ShowCurrency(List<CurrencyType> visibleCurrencies)
    {
        RevertCurrencies();
        _visibleCurrencies = visibleCurrencies;
        var buyable = _item is not null && FashionReward?.IsFulyUpgraded() == false && _item.GetPurchaseableSource(_rewardSource) is not null;
        List<CurrencyType> shown = buyable ? visibleCurrencies : [];
        ShowOwnBar(shown);
        if (ActiveCurrencyUI.Existing?.GetCurrent() is not { } bar)
            return;
        bar.ShowInFront(shown, CurrencyLayer);
        _currenciesInFront = bar;
    }

    private void ShowOwnBar(List<CurrencyType> listed)
    {
        if (CurrencyOptions is not { } own)
            return;
        var shown = new List<CurrencyType>(listed);
        if (NextLevelPrice() is { } price && !shown.Contains(price.GetCurrencyType()))
            shown.Add(price.GetCurrencyType());
        own.Show(shown);
        CurrencyBarParts.CentreShown(own);
        own.Transform.Parent?.GameObject.SetActive(shown.Count > 0);
    }

    public void SetOnUpgradedCallback(Action<FashionPieceData>? callback) => _onPieceUpgraded = callback;

    public bool IsUnavailable() => _item is null || _item.GetRewardSources().All(static s => s.GetSourceType() == UnavailableRewardSource.SOURCE_TYPE);

    public override void CloseDialog() => DestroyDialog(true);

    /// <summary>Every way out (close, a go button) gives the currencies brought in front back to their layers.</summary>
    public override void CloseInternal() => RevertCurrencies();

    /// <summary>Buys the next level through the item's buyable source; nothing when it cannot be paid.</summary>
    public void OnUpgradeClicked()
    {
        if (_item is null || PieceDetail is null || !CollectionPurchase.Buy(_item, SpendSource, PieceDetail.Identifier.StringID))
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        var level = FashionSaveData.Instance?.GetFashionPieceLevel(PieceDetail.Identifier) ?? 0;
        PieceDetail.Open(PieceDetail.Identifier, level, true, LevelSelectedCallback(), CloseDialog, false);
        ShowCurrentIcon(level);
        OnPieceUpgraded(new FashionPieceData(PieceDetail.Identifier, level));
    }

    private void OnPieceUpgraded(FashionPieceData data)
    {
        var definition = FashionManager.Instance?.GetFashionPieceDefinition(data.Identifier);
        var reward = new FashionPieceReward { Identifier = data.Identifier, MaxLevel = definition?.GetLevelMax() ?? 1, Rarity = definition?.Rarity ?? default };
        reward.OnPrePresentReward();
        if (data.Identifier.Slot == FashionPieceSlot.Background)
            reward.ShowCrownToast(PieceDetail?.GetComponent<RectTransform>()?.CanvasPivot, PieceDetail?.GetComponent<RectTransform>()?.CanvasPivot, addInFlight: true);
        else
        {
            PieceDetail?.ViewParent?.SetActive(false);
            Runtime.Singletons.Get<FashionDialogs>()?.InstantiateFashionPieceUpgradeDialog(reward, this);
            PieceDetail?.ViewParent?.SetActive(true);
        }
        foreach (var icon in _icons.OfType<FashionPieceRewardIcon>())
            icon.Redraw();
        RefreshUpgradeButton();
        ShowCurrency(_visibleCurrencies);
        RefreshWhereToFind();
        _onPieceUpgraded?.Invoke(data);
    }

    private void ShowBanner(FashionPieceReward piece)
    {
        var seasons = Runtime.Singletons.Get<ISeasonCollections>();
        var season = seasons?.CurrentSeasonCollection;
        var inSeason = season is not null && season.GetCollections().Any(c => c.HasItem(piece));
        DefaultBannerParent?.SetActive(!inSeason);
        SeasonBannerParent?.SetActive(inSeason);
        if (!inSeason)
            return;
        if (SeasonBannerText is not null)
            SeasonBannerText.Text = season!.GetDisplayName();
        if (seasons!.ActiveSeasonPassTheme is { } theme)
            SkinningUI?.Run(theme);
    }

    private void MakeLevelIcons(FashionPieceReward piece)
    {
        foreach (var old in _icons)
            Destroy(old.GameObject);
        _icons.Clear();
        if (RewardParent is null || RewardsManager.Instance is not { } icons)
            return;
        for (var level = 1; level <= piece.GetMaxLevel(); level++)
        {
            if (icons.CreateRewardIcon(piece, RewardParent) is not { } icon)
                continue;
            if (icon is FashionPieceRewardIcon pieceIcon)
            {
                (pieceIcon.PieceDisplayMode, pieceIcon.SpecifiedLevel, pieceIcon.ShowCrownCountView, pieceIcon.ShowLockView) =
                    (FashionPieceRewardIcon.DisplayMode.SPECIFY_LEVEL, level, true, true);
                pieceIcon.Redraw();
            }
            icon.SetButtonEnabled(false);
            icon.Transform.LocalScale = System.Numerics.Vector3.Zero;
            icon.GameObject.SetActive(false);
            _icons.Add(icon);
        }
    }

    /// <summary>Shows the icon of <paramref name="level"/> (the owned level when none is given) and hides the others.</summary>
    private void ShowCurrentIcon(int? level)
    {
        if (_icons.Count == 0 || FashionReward is not { } piece)
            return;
        var index = Math.Clamp((level ?? piece.GetPieceLevel()) - 1, 0, _icons.Count - 1);
        for (var i = 0; i < _icons.Count; i++)
        {
            _icons[i].Transform.LocalScale = i == index ? System.Numerics.Vector3.One : System.Numerics.Vector3.Zero;
            _icons[i].GameObject.SetActive(i == index);
        }
    }

    private void OpenPieceDetail(FashionPieceReward piece)
    {
        if (PieceDetail is null)
            return;
        PieceDetail.Open(piece.Identifier, InitialLevelOverride ?? piece.GetPieceLevel(), true, LevelSelectedCallback(), CloseDialog, false);
        RefreshUpgradeButton();
    }

    /// <summary>A tapped level shows its icon; a piece of one level has no levels to choose.</summary>
    private FashionPieceDetail.OnLevelDisplaySelected? LevelSelectedCallback() => FashionReward?.GetMaxLevel() >= 2
        ? data =>
        {
            ShowCurrentIcon(data.Level);
            PieceDetail?.SelectLevelDisplay(data, false);
        }
    : null;

    private void RefreshUpgradeButton()
    {
        if (UpgradeButton is null)
            return;
        if (NextLevelPrice() is { } price)
            UpgradeButton.Show(price, setButtonText: true, setButtonCurrencyIcon: true);
        else
            UpgradeButton.Hide();
    }

    /// <summary>The price of one more level through the item's buyable source; none once it cannot be bought.</summary>
    private CurrencyRewardSource? NextLevelPrice() =>
        _item is { } item && item.GetPurchaseableSource() is { } source && item.IsAvailable(source.GetSourceType()) ? source.GetCurrencyReward(item.Reward) : null;

    private void RefreshWhereToFind()
    {
        if (WhereToFindUI is null || _item is null)
            return;
        if (AllCollectionsManager.Existing?.ShouldShowWhereToFind() == true)
            WhereToFindUI.Show(_item);
        else
            WhereToFindUI.Hide();
    }

    private void RevertCurrencies()
    {
        _currenciesInFront?.RevertToOriginalLayers();
        _currenciesInFront = null;
    }
}
