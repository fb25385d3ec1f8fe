using System.Globalization;
using Collection;
using Common.Skinning;
using Engine.UI;
using Gacha;

namespace Events2.MakeupBox;

/// <summary>The makeup boxes' dialog ("LipsBox", "EyeshadowBox"): the box's items with their key prices, the collection's
/// progress, the event's time left and "OPEN NOW (n/max)" with the price. The price is taken before the box opens, and nothing
/// is opened or counted when it cannot be paid; it closes once the event stops selling.</summary>
public sealed class MakeupGachaDialog : GachaDialog
{
    public const string EmptyBoxText = "This box has nothing left to give";

    private MakeupBoxEvent? _event;
    private Collection.Collection? _collection;

    public TimerView? TimerView { get; set; }
    public SkinningUI? SkinningUI { get; set; }
    public Engine.UI.Image? Slider { get; set; }
    public TextElement? ProgressText { get; set; }
    public PurchaseButton? PurchaseButton { get; set; }
    public GameObject? PurchaseButtonParent { get; set; }
    public TextElement? PurchaseCountText { get; set; }
    public TextElement? MessageText { get; set; }
    public Engine.UI.Image? ChestImage { get; set; }

    public MakeupBoxEvent? Event => _event;
    public GachaReward? LastOpened { get; private set; }

    /// <summary>The picture of a makeup box: the lipstick box's, or the eyeshadow box's for any other.</summary>
    public static string BoxArt(string boxName) =>
        boxName == MakeupBoxNames.Lips ? Gacha.RewardDialog.GachaRewardDialogs.LipsBoxArt : Gacha.RewardDialog.GachaRewardDialogs.EyesBoxArt;

    public override bool IsForGacha(GachaBox box) => MakeupBoxNames.All.Contains(box.GetName(), StringComparer.Ordinal);

    public override void Initialize(GachaBox box, string analyticsDetails)
    {
        if (CollectionManager.Existing is { } collections)
        {
            collections.ShowKeys = true;
            collections.RemoveCollectionChangedListener(RefreshProgress);
            collections.AddCollectionChangedListener(RefreshProgress);
        }
        _event = MakeupBoxEvent.FindActiveFor(box.GetName());
        base.Initialize(box, "");
        SkinningUI?.Run(ThemeSkin.WithDefaults(box.GetSkinningConfig()));
        if (TitleText is not null)
            TitleText.Text = box.GetDisplayName();
        if (ChestImage is not null)
            ChestImage.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(BoxArt(box.GetName()), out _);
        _collection = box.GetAllItems().FirstOrDefault() is { } first ? AllCollectionsManager.Existing?.GetCollectionItem(first)?.Collection : null;
        RefreshTimeRemaining();
        RefreshPurchaseButton();
        RefreshProgress();
    }

    /// <summary>The gacha keys, and the event's price currency when an event sells the box.</summary>
    public override List<CurrencyType> GetCurrencies()
    {
        List<CurrencyType> currencies = [CurrencyType.CURRENCY_4];
        if (GachaBox is { } box && MakeupBoxEvent.FindActiveFor(box.GetName())?.GetRewardSource() is { } price)
            currencies.Add(price.GetCurrencyType());
        return currencies;
    }

    protected override void Update()
    {
        if (GachaBox is null)
            return;
        RefreshTimeRemaining();
        RefreshAffordability();
    }

    public override void CloseInternal()
    {
        base.CloseInternal();
        if (CollectionManager.Existing is { } collections)
            collections.ShowKeys = false;
    }

    protected override void OnDestroy()
    {
        if (CollectionManager.Existing is { } collections)
        {
            collections.ShowKeys = false;
            collections.RemoveCollectionChangedListener(RefreshProgress);
        }
        base.OnDestroy();
    }

    public void OnChestClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        if (GachaBox is { } box)
            GachaWhatsInside.Open(box.GetName());
    }

    /// <summary>Pays, counts the purchase, opens the box and shows what it gave; closes when that was the run's last box.</summary>
    public void OnPurchaseClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        if (_event is not { } e || GachaBox is not { } box)
            return;
        switch (MakeupBoxPurchase.Buy(Runtime, e, box, out var opened))
        {
            case MakeupBoxPurchase.Outcome.BoxEmpty:
                ShowMessage(EmptyBoxText);
                return;
            case MakeupBoxPurchase.Outcome.NotPaid:
                RefreshPurchaseButton();
                return;
            case MakeupBoxPurchase.Outcome.Opened:
                LastOpened = opened;
                RefreshProgress();
                RefreshPurchaseButton();
                if (!e.IsActive())
                    DestroyDialog(true);
                return;
        }
    }

    private void RefreshTimeRemaining() =>
        TimerView?.UpdateTimerText(_event is { } e && e.IsActive() ? e.GetTimeRemaining() : TimeSpan.Zero);

    private void RefreshPurchaseButton()
    {
        if (_event?.GetRewardSource() is not { } price)
        {
            PurchaseButtonParent?.SetActive(false);
            return;
        }
        PurchaseButtonParent?.SetActive(true);
        PurchaseButton?.Show(price, true, true);
        if (PurchaseCountText is not null)
            PurchaseCountText.Text = MakeupBoxPurchase.OpenNowText(_event);
        ShowMessage(price.CanAfford() ? "" : price.GetCantAffordText());
    }

    /// <summary>The upgrades reached of the upgrades there are in the collection of the box's first item; shown when the dialog
    /// opens, after each opening and whenever the collection changes (a piece bought with keys).</summary>
    private void RefreshProgress()
    {
        if (_collection is not { } collection)
            return;
        var current = collection.GetCurrentUpgradeCount();
        var total = collection.GetTotalUpgradeCount();
        if (Slider is not null)
            Slider.FillAmount = total > 0 ? (float)current / total : 0;
        if (ProgressText is not null)
            ProgressText.Text = current.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The price button follows the balance, which can change while the dialog shows.</summary>
    private void RefreshAffordability()
    {
        if (_event?.GetRewardSource() is not { } price || PurchaseButton?.Button is not { } button)
            return;
        var affordable = price.CanAfford();
        if (button.Interactable == affordable)
            return;
        button.Interactable = affordable;
        ShowMessage(affordable ? "" : price.GetCantAffordText());
    }

    private void ShowMessage(string text)
    {
        if (MessageText is not null)
            MessageText.Text = text;
    }
}
