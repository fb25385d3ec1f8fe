/*
 * Builds both the name and the where-to-find text from DisplayString, so 3 copies with the default
 * read "3 from Fashion Promo". Clone passes the text on, since a new instance starts with the
 * default.
 */
using Collection;

namespace Events2;

/// <summary>An item from a season store promotion, named by its display text.</summary>
public sealed class SeasonStorePromoRewardSource : RewardSource
{
    public const string SOURCE = "SeasonStorePromoRewardSource";

    public string DisplayString = "Fashion Promo";

    public override string GetSourceType() => SOURCE;

    public override RewardSource Clone() => CloneBase(new SeasonStorePromoRewardSource { DisplayString = DisplayString });

    public override string GetName(CollectionItem item) => DisplayString;

    public override string GetWhereToFindText(CollectionItem item) => CountAvailable + " from " + DisplayString;
}
