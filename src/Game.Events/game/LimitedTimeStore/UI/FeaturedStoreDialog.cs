using Collection;
using Engine.Assets;
using Engine.UI;

namespace Events2.LimitedTimeStore;

/// <summary>The featured store's dialog: its name, the featured collection's name on the top banner, a row per item of the
/// collection on the store's panel, bought through the collection at its price, and the time left on the bottom banner, which
/// hurries for the last twelve hours; the banners and panel are the image set of the store's tint. It closes when the store
/// stops featuring the collection.</summary>
public sealed class FeaturedStoreDialog : CollectionStoreDialog
{
    public const string SpendSource = "featuredStore";
    public const string HurryCaption = "Hurry! Ends in";
    public const string HurryBanner = "art/ui/button_ruby";

    private FeaturedStoreEvent2? _store;
    private Collection.Collection? _collection;
    private bool? _shownHurry;

    public Image? TopBanner { get; set; }
    public TextElement? CollectionName { get; set; }
    public Image? Background { get; set; }

    public bool IsHurrying => _shownHurry == true;

    protected override string SourceType => CollectionRewardSource.SOURCE_TYPE;

    protected override bool HasStore => _store is not null;

    protected override bool IsOpen => _collection is not null && _store?.IsCollectionActive(_collection) == true;

    protected override TimeSpan TimeLeft => _store?.GetTimeRemaining() ?? TimeSpan.Zero;

    public void Initialize(FeaturedStoreEvent2 store)
    {
        _store = store;
        _collection = store.FeaturedCollection;
        var images = store.GetImageSet();
        SetArt(TopBanner, images.TopBanner);
        SetArt(Background, images.Background);
        if (CollectionName is not null)
            CollectionName.Text = _collection?.GetDisplayName() ?? "";
        Show(store.Config?.DisplayName ?? "", store.GetItems().Where(i => i.Reward is { } reward && store.IsCurrentlyShowing(reward)));
        ShowHurry(store.IsInHurryState());
    }

    protected override PurchaseableRewardSource? SourceOf(CollectionItem item) => item.GetCollectionRewardSource();

    /// <summary>Buys one copy through its collection while the store features it.</summary>
    public override bool Buy(CollectionItem item)
    {
        if (_store is null || item.Reward is not { } reward || !_store.IsSkinCurrentlyAvailable(reward)
            || !CollectionPurchase.Buy(item, SpendSource, _store.Config?.DisplayName ?? ""))
            return false;
        RefreshRows();
        return true;
    }

    protected override void Update()
    {
        base.Update();
        if (_store is not null && !IsDestroyed)
            ShowHurry(_store.IsInHurryState());
    }

    /// <summary>The bottom banner holds the time left: in the tint's banner, or the hurry banner and caption near the end.</summary>
    private void ShowHurry(bool hurry)
    {
        if (_shownHurry == hurry || _store is null)
            return;
        _shownHurry = hurry;
        if (TimerCaption is not null)
            TimerCaption.Text = hurry ? HurryCaption : CollectionStoreTemplates.TimerCaption;
        SetArt(TimerPill, hurry ? HurryBanner : _store.GetImageSet().BottomBanner);
    }

    private void SetArt(Image? image, string address)
    {
        if (image is not null)
            image.Sprite = GameAssets.For(Runtime).LoadSprite(address, out _);
    }
}
