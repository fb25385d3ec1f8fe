using Gacha;

namespace Events2;

/// <summary>Whether opening a box would give anything: some slot has a pool with prizes left or a reward for when it has none.</summary>
public static class SeasonChestContents
{
    public static bool CanGiveSomething(GachaBox box) =>
        box.Slots.Any(slot => slot.AvailablePools(box, includeAllOptions: false).Count > 0 || slot.EndOfContentBehavior is not null and not NoRewardEndOfContentBehavior);
}
