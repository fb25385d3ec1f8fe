using Engine.Logging;
using Engine.UI;
using Fashion;

namespace Events2;

/// <summary>The game's contestant display: the contestant's prepared outfit picture; Shop opens the contestant's profile with the
/// look's pieces over the ballot (a badge when one of them can be bought now); the heart marks the look's pieces as favourites;
/// after the vote, the name of the contestant's profile.</summary>
public sealed class ZelpAndZadoVotingContestantDisplay : VotingContestantDisplay
{
    private VotingEventDisplayData? _displayData;
    private bool _didAddProfileShopCallback;

    public RawImage? OutfitRenderer { get; set; }
    public NotifierIconUI? ShopNotifier { get; set; }

    /// <summary>Shown while every piece of the shown look is a favourite.</summary>
    public GameObject? FavoriteMark { get; set; }

    public FashionOutfitData? OutfitData => _displayData?.OutfitData;

    public override void UpdateContestantInternal()
    {
        base.UpdateContestantInternal();
        _displayData = Event is null ? null : (VotingEventViewManager.Instance as QVDVotingEventViewManager)?.GetDisplayData(Event, ContestantIndex);
        if (OutfitRenderer is not null)
        {
            OutfitRenderer.Texture = _displayData?.GetActiveTex()?.Texture;
            OutfitRenderer.Color = OutfitRenderer.Texture is null ? Engine.Rendering.Color.Clear : Engine.Rendering.Color.White;
        }
        UpdateNofitiers();
        UpdateFavoriteMark();
    }

    /// <summary>The contestant's profile, look and picture in the view-only profile, themed by the contest; the first opening
    /// refreshes the shop badge whenever the profile closes (a piece may have been bought there).</summary>
    public override void OnShop()
    {
        if (_displayData is not { ProfileStatData: { } profile, OutfitData: { } outfit } || Runtime.Singletons.Get<IPlayerProfileViews>() is not { } profiles)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        var onClose = _didAddProfileShopCallback ? null : (Action)UpdateNofitiers;
        _didAddProfileShopCallback = true;
        profiles.InstantiateProfileViewDialog(profile, outfit, _displayData.GetActiveTex(), onClose, Event);
    }

    /// <summary>Marks the shown look's pieces as favourites, or clears the marks when all of them already are.</summary>
    public override void OnFavorite()
    {
        var payload = ZelpAndZadoDataPayload.CreateFromJson(Contestant?.Payload ?? "");
        Log.Info("Clicked to favorite with metadata: " + payload.FashionData);
        if (OutfitData is not { } outfit || FashionSaveData.Instance is not { } save)
            return;
        SoundManager.SoundManager.TryPlay(SoundManager.ButtonSound.CLICK_SFX);
        save.SetFashionOutfitFavorite(outfit, !save.IsFashionOutfitFavorite(outfit));
        UpdateFavoriteMark();
    }

    /// <summary>Shows the shop badge when a piece of the look can be bought and paid for now.</summary>
    public void UpdateNofitiers()
    {
        if (ShopNotifier is null)
            return;
        if (OutfitData is { } outfit && outfit.PieceSet.GetPieces(copy: true).Any(CanBuyNow))
            ShopNotifier.Show("!");
        else
            ShopNotifier.Hide();
    }

    public override string GetDisplayName() => _displayData?.ProfileStatData?.DisplayName is { Length: > 0 } name ? name : base.GetDisplayName();

    public override void Hide()
    {
        if (OutfitRenderer is not null)
            OutfitRenderer.Texture = null;
    }

    private static bool CanBuyNow(FashionPieceData piece) =>
        Collection.PieceCollectionItems.Of(piece) is { } item
        && item.GetPurchaseableSource() is { } source && item.IsAvailable(source.GetSourceType())
        && source.GetCurrencyReward(item.Reward) is { } price && price.CanAfford();

    private void UpdateFavoriteMark() =>
        FavoriteMark?.SetActive(OutfitData is { } outfit && FashionSaveData.Instance?.IsFashionOutfitFavorite(outfit) == true);
}
