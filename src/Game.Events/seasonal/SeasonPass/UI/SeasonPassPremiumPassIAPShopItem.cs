using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>The shop's card for the season pass's paid track: its button opens the premium unlock instead of buying at once.
/// It is for sale while a season pass runs whose paid track is not bought; once that changes it leaves the carousel.</summary>
public sealed class SeasonPassPremiumPassIAPShopItem : IAPShopItem
{
    private SeasonPassEvent? _currentSeasonPass;

    public Func<Runtime, SeasonPassPremiumPassUnlockDialog>? PremiumPassDialogPrefab { get; set; } = SeasonPassPremiumPassUnlockDialogTemplate.Create;
    public bool IsExtraMovesPurchase { get; set; }
    public TextElement? SeasonPassTitleText { get; set; }
    public SkinningUI? SkinningUI { get; set; }

    public override bool IsProductActive
    {
        get => base.IsProductActive && CanSeasonPassVIPBeUnlocked();
        set => base.IsProductActive = value;
    }

    public static bool CanSeasonPassVIPBeUnlocked() => SeasonPassEvent.Current is { } pass && pass.IsActive() && !pass.IsPaidTrackUnlocked();

    protected override void Start()
    {
        BuyButton?.OnClick.AddListener(ShowPremiumPassDialog);
        _currentSeasonPass = SeasonPassEvent.Current;
        if (_currentSeasonPass is { } pass)
        {
            if (SeasonPassTitleText is not null)
                SeasonPassTitleText.Text = pass.GetEventTitleLocalized();
            if (SkinningUI is not null && pass.GetSkinningConfig() is { } skin)
                SkinningUI.Run(skin);
            ProductID = pass.GetProductID();
        }
        UpdateText();
    }

    protected override void Update()
    {
        if (IsProductActive)
            return;
        GameObject.SetActive(false);
        ShopPageController.Instance?.Carousel?.ResetCarousel();
    }

    public void ShowPremiumPassDialog()
    {
        if (PremiumPassDialogPrefab is null || SeasonPassEvent.Current is not { } pass)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        var dialog = PremiumPassDialogPrefab(Runtime);
        dialog.SkinDialog(pass.GetSkinningConfig());
        dialog.SetEvent(pass);
        dialog.SetTitleText();
        dialog.SetUpDialog(null, null, null, AnalyticsSubsource, true);
        dialog.OpenDialog();
    }

    /// <summary>The carousel card: the crown, the pass's title and what the paid track gives, and its price.</summary>
    public static SeasonPassPremiumPassIAPShopItem Card(RectTransform content, float width)
    {
        var (card, title, buy) = PremiumPassCardParts.Build(content, SeasonPassConfig.DefaultProductID, width, "Premium rewards, endless rewards and 3 extra lives");
        return card.GameObject.AddComponent<SeasonPassPremiumPassIAPShopItem>(i =>
        {
            i.BuyButton = buy;
            i.PriceText = buy.GameObject.GetComponentInChildren<TextElement>();
            i.SeasonPassTitleText = title;
            i.AnalyticsItemType = "seasonPass";
            i.AnalyticsSubsource = "shop";
        });
    }
}
