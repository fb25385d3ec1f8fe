using Engine.UI;

namespace Common.ChestRewardDialog;

/// <summary>A slot layout for a number of shown rewards: the slots used and the slots hidden.</summary>
public sealed class RewardPlacement
{
    public List<RectTransform> EnabledSlots { get; } = [];
    public List<RectTransform> DisabledSlots { get; } = [];

    /// <summary>Placements 0 to <paramref name="maxPlacement"/> in <paramref name="panel"/>; placement k holds k framed slots, one row
    /// up to three, two rows beyond, each with its "RewardVisualParent" in its upper part so that a count stays clear of the icon.</summary>
    public static List<RewardPlacement> Layout(RectTransform panel, float slotSize, float slotGap, int maxPlacement)
    {
        var placements = new List<RewardPlacement>();
        var all = new List<RectTransform>();
        for (var k = 0; k <= maxPlacement; k++)
        {
            var placement = new RewardPlacement();
            var top = k <= 3 ? k : (k + 1) / 2;
            for (var i = 0; i < k; i++)
            {
                var row = i < top ? 0 : 1;
                var inRow = row == 0 ? top : k - top;
                var column = row == 0 ? i : i - top;
                var x = (column - (inRow - 1) / 2f) * slotGap;
                var y = k <= 3 ? 0 : (row == 0 ? slotGap / 2 : -slotGap / 2);
                var slot = UiParts.Rect($"Slot{k}_{i}", panel, x, y, slotSize, slotSize);
                UiParts.Art(slot, "art/ui/panel").RaycastTarget = false;
                UiParts.Rect("RewardVisualParent", slot, 0, 16 * slotSize / 112, slotSize - 26, slotSize - 26);
                slot.GameObject.SetActive(false);
                placement.EnabledSlots.Add(slot);
                all.Add(slot);
            }
            placements.Add(placement);
        }
        foreach (var placement in placements)
            placement.DisabledSlots.AddRange(all.Where(s => !placement.EnabledSlots.Contains(s)));
        return placements;
    }
}
