using System.Runtime.Serialization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>An outfit bundle: clothing pieces (and maybe other rewards) sold with a dressed avatar to show them. The avatar shown
/// wears the reward pieces its outfit lacks at their maximum level; the exclusive-makeup badge follows an eyes or lips piece unless set.</summary>
public abstract partial class PromoConfig_Fashion : PurchasablePromoConfig, IOutfitBundle
{
    public const string CHAIN_PROMO_CATEGORY = "stackedPromo";
    public const string ZELP_OR_ZADO_LOCATION = "zelpNZado";
    public const string SEASON_COLLECTION_LOCATION = "seasonCollection";
    public const string DRESS_UP_LOCATION = "dressUp";
    public const string HOME_SCREEN_LOCATION = "mainGame";

    public Collection.CollectionDescription? Collection;
    public bool? ContainsExclusiveMakeup;
    public RemoteLocalizedString? Disclaimer;
    public int? ValuePercentage;
    public Common.Skinning.SkinningConfig? Skinning;
    public FashionOutfitData DisplayOutfitData = new();

    [GeneratedRegex(@"^(.*?)((?:_)(\d+))?$")]
    public static partial Regex CHAIN_REGEX();

    public override string AnalyticsCategory => IsChained ? CHAIN_PROMO_CATEGORY : base.AnalyticsCategory;

    public override string AnalyticsName => IsChained && CHAIN_REGEX().Match(PromoID) is { Success: true } match ? match.Groups[1].Value : PromoID;

    public override string AnaltyicsDesc => IsChained && CHAIN_REGEX().Match(PromoID) is { Success: true } match ? match.Groups[3].Value : "";

    [JsonIgnore]
    public IEnumerable<FashionPieceReward> PieceRewards => Rewards.OfType<FashionPieceReward>();

    [JsonIgnore]
    public abstract OutfitBundleKind Kind { get; }

    IReadOnlyList<Reward> IOutfitBundle.Rewards => Rewards;

    Common.Skinning.SkinningConfig? IOutfitBundle.Skinning => Skinning;

    [OnDeserialized]
    internal void OnRead(StreamingContext context)
    {
        DisplayOutfitData ??= new FashionOutfitData();
        ContainsExclusiveMakeup ??= PieceRewards.Any(static p => p.Identifier.Slot is FashionPieceSlot.Eyes or FashionPieceSlot.Lips);
    }

    /// <summary>The outfit to show: the display outfit, with each reward piece for a slot it leaves empty put on at its maximum level
    /// (worked out when shown, once the piece catalogue has loaded).</summary>
    public FashionOutfitData GetDisplayOutfit()
    {
        var outfit = FashionOutfitData.TryCreate(DisplayOutfitData);
        foreach (var piece in PieceRewards)
        {
            if (!outfit.PieceSet.HasPieceInSlot(piece.Identifier.Slot))
                outfit.PieceSet.ApplyPiece(new FashionPieceData(piece.Identifier, piece.GetMaxLevel()));
        }
        return outfit;
    }

    /// <summary>The promo-seen event: the default cost's product id or currency name, and the chain number.</summary>
    public void SendPromoEventSeen() => AnalyticsManager.Existing?.SendPromoEventSeen(AnalyticsName, GetDefaultPurchaseCost() switch
    {
        IAPPurchaseCost product => product.ProductID,
        CurrencyPurchaseCost currency => currency.AnalyticsName,
        _ => "",
    }, AnaltyicsDesc);
}
