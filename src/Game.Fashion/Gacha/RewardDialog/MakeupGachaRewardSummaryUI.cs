using Fashion;

namespace Gacha;

/// <summary>A makeup box's summary: the box of the first prize's slot, the slot's name followed by " Box", a crown bar over that
/// slot's pieces in the piece's own collection (collected of all) and the prizes. It stays hidden unless the first prize is a piece.</summary>
public sealed class MakeupGachaRewardSummaryUI : SlotBoxGachaRewardSummaryUI
{
    public override void SetUpSummaryScreen(List<Reward> newRewards)
    {
        if (newRewards.FirstOrDefault() is not FashionPieceReward first)
            return;
        var slot = first.Identifier.Slot;
        ShowSlotBox(slot);
        foreach (var title in TitleTexts)
            title.Text = slot.GetName() + " Box";
        var pieces = (Collection.AllCollectionsManager.Existing?.GetCollectionItem(first)?.Collection.GetItems() ?? [])
            .Select(static i => i.Reward).OfType<FashionPieceReward>().Where(p => p.Identifier.Slot == slot).ToList();
        SetCrownProgress(pieces.Count(static p => p.IsCollected()), pieces.Count);
        SetUpSummaryRewardIcons(newRewards, showCrownCount: false);
        GameObject.SetActive(true);
    }
}
