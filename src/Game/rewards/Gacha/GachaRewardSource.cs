using Collection;

namespace Common;

/// <summary>A collection item can be won from a gacha box: how many copies, whether without limit, and the key price of
/// opening the box for it.</summary>
public sealed class GachaRewardSource : RewardSource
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

    public override string GetName(CollectionItem item) => BoxName.Length > 0 ? BoxName : DisplayName;

    public override int GetCountAvailable(string sourceType) => IsInfiniteItem ? int.MaxValue : CountAvailable;

    public override string GetWhereToFindText(CollectionItem item) => IsInfiniteItem ? "from " + GetName(item) : CountAvailable + " from " + GetName(item);

    /// <summary>Whether the item can still be won here: copies left and, when a promotion gates it, that promotion live.</summary>
    public bool IsAvailable(CollectionItem item)
    {
        var count = GetCountAvailable("");
        return count > 0 && CollectionManager.PurchaseCountOf(item, SOURCE) < count && (PromoID.Length == 0 || PromoManager.Existing?.IsPromoAvailable(PromoID) == true);
    }

    public bool ShouldShowGoButton(CollectionItem item) => false;

    public KeyRewardSource GetKeyRewardSource() => new() { Amount = KeyPrice };
}
