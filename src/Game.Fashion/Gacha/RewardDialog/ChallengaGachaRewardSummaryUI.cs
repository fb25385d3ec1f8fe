using Fashion;

namespace Gacha;

/// <summary>A challenge box's summary: the prizes, and for the first piece among them its slot's box, the slot's name and a crown
/// bar over that slot's pieces in every collection (collected of all). Without a piece the titles, box and bar stay as they were.</summary>
public sealed class ChallengaGachaRewardSummaryUI : SlotBoxGachaRewardSummaryUI
{
    public override void SetUpSummaryScreen(List<Reward> newRewards)
    {
        SetUpSummaryRewardIcons(newRewards, showCrownCount: false);
        if (newRewards.OfType<FashionPieceReward>().FirstOrDefault() is { } first)
        {
            var slot = first.Identifier.Slot;
            ShowSlotBox(slot);
            foreach (var title in TitleTexts)
                title.Text = slot.GetName();
            var pieces = (Collection.AllCollectionsManager.Existing?.GetAllItems() ?? [])
                .Select(static i => i.Reward).OfType<FashionPieceReward>().Where(p => p.Identifier.Slot == slot).ToList();
            SetCrownProgress(pieces.Count(static p => p.IsCollected()), pieces.Count);
        }
        GameObject.SetActive(true);
    }
}
