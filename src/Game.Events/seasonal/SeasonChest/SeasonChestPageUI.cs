using Collection;
using Common.Skinning;
using Engine.UI;
using Gacha;

namespace Events2;

/// <summary>The buying panel of the season chest: the price button rolls the season's box once (or, in the last-pull mode, as
/// many times as the balance allows), and the chest picture opens what the box holds. The price is checked again at the
/// moment of opening and taken before the box opens; a box with nothing left to give is not sold.</summary>
public sealed class SeasonChestPageUI : Component
{
    public const string Source = "gacha";
    public const string CantAffordText = "Not enough tokens yet";
    public const string NotForSaleText = "The season chest is not on sale";
    public const string EmptyBoxText = "The season chest has nothing left to give";

    private SeasonCollection2Event? _event;
    private CurrencyRewardSource? _rewardSource;
    private CurrencyRewardSource? _multiPurchaseRewardSource;
    private int _multiRollCount;

    public PurchaseButton? PurchaseButton { get; set; }
    public Button? ChestButton { get; set; }
    public SkinningUI? SkinningUI { get; set; }
    public TextElement? MessageText { get; set; }
    public Action? OnPurchaseMade { get; set; }

    public GachaReward? LastOpened { get; private set; }
    public int MultiRollCount => _multiRollCount;

    protected override void Awake() => ChestButton?.OnClick.AddListener(OnChestClicked);

    /// <summary>Single-roll mode: one roll for the chest's price.</summary>
    public void Initialize(SeasonCollection2Event e, Action? onPurchaseMade)
    {
        _event = e;
        _rewardSource = e.GetChestCost();
        OnPurchaseMade = onPurchaseMade;
        PurchaseButton?.RemoveClickListeners();
        PurchaseButton?.AddClickListener(OnPurchaseClicked);
        ShowButton(_rewardSource, setAmount: true);
        if (SkinningUI is not null && e.GetPurchasableBox()?.GetSkinningConfig() is { } skin)
            SkinningUI.Run(skin);
    }

    /// <summary>Last-pull mode: every roll the balance covers, bought at once.</summary>
    public void SetPurchaseButtonToMaxRolls(SeasonCollection2Event e, Action? onPurchaseMade)
    {
        _event = e;
        _rewardSource = e.GetChestCost();
        _multiPurchaseRewardSource = e.GetMaxChestRollsCost();
        OnPurchaseMade = onPurchaseMade;
        _multiRollCount = e.GetRollCount(_multiPurchaseRewardSource);
        ShowButton(_multiPurchaseRewardSource, setAmount: false);
        PurchaseButton?.RemoveClickListeners();
        PurchaseButton?.AddClickListener(() => OnMultiPurchaseClicked(_multiRollCount));
    }

    public string GetBoxName() => _event?.GetGachaBoxName() ?? SeasonCollectionEvent2Config.DefaultBoxName;

    public void OnPurchaseClicked() => Buy(_rewardSource, 1, setAmount: true);

    public void OnMultiPurchaseClicked(int count) => Buy(_multiPurchaseRewardSource, count, setAmount: false);

    public void OnChestClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        GachaWhatsInside.Open(GetBoxName());
    }

    /// <summary>Pays and opens the box <paramref name="count"/> times; false with nothing taken when the price cannot be paid now,
    /// the box is missing or it gives nothing.</summary>
    private bool Buy(CurrencyRewardSource? price, int count, bool setAmount)
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        if (price is null || count < 1 || price.Amount <= 0)
            return Refuse(price, setAmount, NotForSaleText);
        var boxName = GetBoxName();
        if (AllGachaBoxes.Existing?.GetGachaBox(boxName) is not { } box || GachaManager.Existing is not { } manager || _event is null)
            return Refuse(price, setAmount, NotForSaleText);
        if (!SeasonChestContents.CanGiveSomething(box))
            return Refuse(price, setAmount, EmptyBoxText);
        var subsource = AllGachaBoxes.GetGachaBoxAnalyticsSubsource(boxName);
        if (!_event.TryPayForChest(price, subsource))
            return Refuse(price, setAmount, CantAffordText);
        var reward = new GachaReward { GachaBoxName = boxName };
        manager.Open(reward, Source, subsource, _event.Config?.SeasonPassID ?? "", count, combineRewards: true);
        LastOpened = reward;
        GachaRewardPresenter.Show(Runtime, reward, null);
        ShowButton(price, setAmount);
        OnPurchaseMade?.Invoke();
        return true;
    }

    private bool Refuse(CurrencyRewardSource? price, bool setAmount, string message)
    {
        ShowButton(price, setAmount);
        if (MessageText is not null)
            MessageText.Text = message;
        return false;
    }

    private void ShowButton(CurrencyRewardSource? price, bool setAmount)
    {
        if (PurchaseButton is null || price is null)
            return;
        PurchaseButton.Show(price, setAmount, setAmount);
        if (MessageText is not null)
            MessageText.Text = price.Amount <= 0 ? NotForSaleText : price.CanAfford() ? "" : CantAffordText;
    }
}
