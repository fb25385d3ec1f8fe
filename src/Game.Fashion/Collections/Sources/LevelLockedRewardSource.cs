/*
 * Holds the level at which copies unlock and puts it in its texts; it does not compare that level
 * with the player's progress, so IsEnabled ignores it.
 */
using System.Globalization;

namespace Collection;

/// <summary>Copies that unlock at a level.</summary>
public sealed class LevelLockedRewardSource : RewardSource
{
    public const string SOURCE_TYPE = "LevelLockedRewardSource";

    public int UnlockLevel;

    public override string GetSourceType() => SOURCE_TYPE;

    /// <summary>
    /// UnlockLevel must be set here, since CloneBase copies only the shared fields.
    /// </summary>
    public override RewardSource Clone() => CloneBase(new LevelLockedRewardSource { UnlockLevel = UnlockLevel });

    public override string GetTooltip() => string.Format(CultureInfo.InvariantCulture, "Unlock in level {0}", UnlockLevel);

    public override string GetWhereToFindText(CollectionItem item) => string.Format(CultureInfo.InvariantCulture, "Unlock at level {0}", UnlockLevel);
}
