using Collection;
using Common.Skinning;
using Engine.UI;
using Gacha;

namespace Events2.MakeupBox;

/// <summary>The buy block under the card of a collection that a makeup box event sells as a box: the box (a tap shows what is
/// inside), "OPEN NOW (n/max)", the run's time left and the price. Shown, and given height, only while the event sells.</summary>
public sealed class GachaBoxCollectionSectionExtension : CollectionSectionExtension
{
    public const float DefaultHeight = 100;

    private CollectionCard? _cardDisplay;
    private Collection.Collection? _collection;
    private MakeupBoxEvent? _event;

    public GameObject? Block { get; set; }
    public PurchaseButton? PurchaseButton { get; set; }
    public TimerView? TimerView { get; set; }
    public SkinningUI? SkinningUI { get; set; }
    public Button? ChestButton { get; set; }
    public Image? ChestImage { get; set; }
    public TextElement? PurchaseCountText { get; set; }
    public float Height { get; set; } = DefaultHeight;

    public MakeupBoxEvent? Event => _event;

    /// <summary>The block across the card's foot: the box picture, the count over the time left, and the price button. The card
    /// places it under its header, or under its grid when expanded.</summary>
    public static CollectionSectionExtension Create(RectTransform header, CollectionCard card, SingleCollection collection)
    {
        var block = UiParts.Rect("GachaBoxBlock", card, 0, 0, CollectionCard.Width, DefaultHeight);
        var skin = UiParts.Art(block, "art/ui/panel");
        var chest = UiParts.Rect("ChestButton", block, -186, 0, 84, 84);
        chest.GameObject.AddComponent<Image>(i => i.Color = Engine.Rendering.Color.White.WithAlpha(0));
        var picture = UiParts.Icon(chest, MakeupGachaDialog.BoxArt(""), 0, 0, 80);
        picture.RaycastTarget = false;
        var count = UiParts.Label(UiParts.Rect("Count", block, -30, 18, 200, 34), "", 24);
        var pill = UiParts.Rect("Timer", block, -30, -22, 170, 30);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 0, 2, 160, 24), "", 18, colour: Engine.Rendering.Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 0, 2, 160, 24), "", 18, colour: Engine.Rendering.Color.White);
        var buy = UiParts.Rect("PurchaseButton", block, 150, 0, 150, 64);
        UiParts.Art(buy, "art/ui/button_green");
        var purchase = PurchaseButton.Add(buy, (-34, 3, 36), (18, 4, 80, 46), 26);
        purchase.Button!.OnClick.AddListener(purchase.OnTapped);
        var extension = block.GameObject.AddComponent<GachaBoxCollectionSectionExtension>(e =>
        {
            e.Block = block.GameObject;
            e.ChestButton = chest.GameObject.AddComponent<Button>();
            e.ChestImage = picture;
            e.PurchaseCountText = count;
            e.TimerView = pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
            e.PurchaseButton = purchase;
            e.SkinningUI = block.GameObject.AddComponent<SkinningUI>();
        });
        ThemeSkin.AddSlots(extension.SkinningUI!, skin);
        extension.Initialize(card, collection);
        extension.Show();
        return extension;
    }

    public override void Initialize(CollectionCard card, Collection.Collection collection)
    {
        _cardDisplay = card;
        _collection = collection;
        _event = FindEvent();
        PurchaseButton?.AddClickListener(OnPurchaseClicked);
        ChestButton?.OnClick.AddListener(OnChestClicked);
    }

    /// <summary>The first makeup box event, in the events manager's order, whose collection is this card's.</summary>
    private MakeupBoxEvent? FindEvent() => _collection is null ? null
        : EventsManager.Instance?.GetEvents<MakeupBoxEvent>().FirstOrDefault(e => ReferenceEquals(e.GetCollection(), _collection));

    public override bool IsActive()
    {
        _event = FindEvent();
        return _event?.IsActive() == true;
    }

    public override float GetHeight() => IsActive() ? Height : 0;

    public override void Show()
    {
        if (!IsActive())
        {
            Hide();
            return;
        }
        Block?.SetActive(true);
        if (ChestImage is not null && _event!.GetReward() is { } reward)
            ChestImage.Sprite = Engine.Assets.GameAssets.For(Runtime).LoadSprite(MakeupGachaDialog.BoxArt(reward.GachaBoxName), out _);
        if (_event!.GetRewardSource() is { } price)
            PurchaseButton?.Show(price, true, true);
        TimerView?.UpdateTimerText(_event.GetTimeRemaining());
        SkinningUI?.Run(ThemeSkin.WithDefaults(_event.GetSkinningConfig()));
        ShowCount();
    }

    public override void Hide() => Block?.SetActive(false);

    protected override void Update()
    {
        if (Block is not { ActiveSelf: true } || _event is null)
            return;
        TimerView?.UpdateTimerText(_event.GetTimeRemaining());
        ShowCount();
        if (PurchaseButton?.Button is { } button && _event.GetRewardSource() is { } price)
            button.Interactable = price.CanAfford();
    }

    private void ShowCount()
    {
        if (PurchaseCountText is not null && _event is not null)
            PurchaseCountText.Text = MakeupBoxPurchase.OpenNowText(_event);
    }

    /// <summary>Pays and opens one box; the card then shows the new piece, and the block goes with the run's last box.</summary>
    private void OnPurchaseClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        if (!IsActive() || _event!.GetReward() is not { } reward || AllGachaBoxes.Existing?.GetGachaBox(reward.GachaBoxName) is not { } box)
            return;
        if (MakeupBoxPurchase.Buy(Runtime, _event, box, out _) == MakeupBoxPurchase.Outcome.Opened)
            _cardDisplay?.Refresh();
    }

    private void OnChestClicked()
    {
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        if (_event?.GetReward() is { } reward)
            GachaWhatsInside.Open(reward.GachaBoxName);
    }
}
