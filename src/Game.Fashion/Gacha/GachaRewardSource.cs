using Collection;

namespace Common;

/// <summary>A collection item can be won from a gacha box: how many copies, whether without limit, and the key price of
/// buying it outright. The game's progression handler says whether the box gives the item, names the source and allows its go button.</summary>
public class GachaRewardSource : RewardSource
{
    public const string SOURCE = UnlimitedGachaRewardSource.GACHA_SOURCE_TYPE;

    public bool IsInfiniteItem;
    public string DisplayName = "Season Box or Season Chest";
    public int KeyPrice = 1;
    public string BoxName = "";
    public string PromoID = "";

    public override string GetSourceType() => SOURCE;

    public override RewardSource Clone() => CloneBase(new GachaRewardSource
    {
        IsInfiniteItem = IsInfiniteItem,
        DisplayName = DisplayName,
        KeyPrice = KeyPrice,
        BoxName = BoxName,
        PromoID = PromoID,
    });

    public override string GetName(CollectionItem item) => ICollectionProgression.Existing?.GetRewardSourceText(item, this) ?? BoxName;

    public override int GetCountAvailable(string sourceType) => IsInfiniteItem ? int.MaxValue : CountAvailable;

    public override string GetWhereToFindText(CollectionItem item) => IsInfiniteItem ? "from " + GetName(item) : CountAvailable + " from " + GetName(item);

    protected override bool IsEnabledInternal(CollectionItem item) => ICollectionProgression.Existing?.IsAvailable(item, this) == true;

    /// <summary>Whether the item can still be won here: copies left and the box gives it or, when a promotion gates it, that promotion live.</summary>
    public bool IsAvailable(CollectionItem item)
    {
        var count = GetCountAvailable("");
        if (count <= 0 || CollectionManager.PurchaseCountOf(item, SOURCE) >= count)
            return false;
        return PromoID.Length == 0 ? ICollectionProgression.Existing?.IsAvailable(item, this) == true : Runtime.CurrentOrNull?.Singletons.Get<IPromoBundles>()?.IsPromoAvailable(PromoID) == true;
    }

    public bool ShouldShowGoButton(CollectionItem item) => IsAvailable(item) && ICollectionProgression.Existing?.ShouldShowGoButton(item, this) == true;

    public KeyRewardSource GetKeyRewardSource() => new() { Amount = KeyPrice };
}
