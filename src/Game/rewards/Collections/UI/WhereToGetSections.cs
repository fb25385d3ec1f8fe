/*
 * Two sections about how an item is obtained, each chosen by comparing the type tag of the item's
 * legacy reward source: one for an item already owned, one for a level lock. An item without a
 * source matches neither.
 */
using System.Globalization;
using Engine.UI;

namespace Collection;

/// <summary>The item is owned to the level its collection sells.</summary>
public sealed class WhereToGetAlreadyOwnedSection : CollectionItemWhereToGetSection
{
    public override bool ShouldShow(CollectionItem item) => item.LegacyRewardSource?.GetSourceType() == AlreadyOwnedRewardSource.SOURCE_TYPE;
}

/// <summary>The item unlocks at a level.</summary>
public sealed class WhereToGetLockedSection : CollectionItemWhereToGetSection
{
    public TextElement? LockedLevelText { get; set; }

    public override bool ShouldShow(CollectionItem item) => item.LegacyRewardSource?.GetSourceType() == LevelLockedRewardSource.SOURCE_TYPE;

    public override void Show(CollectionItem item)
    {
        base.Show(item);
        // Filled only when the source really is a LevelLockedRewardSource; otherwise the label
        // keeps its earlier text.
        if (LockedLevelText is not null && item.LegacyRewardSource is LevelLockedRewardSource locked)
            LockedLevelText.Text = string.Format(CultureInfo.InvariantCulture, "Unlocks at level {0}", locked.UnlockLevel);
    }
}
