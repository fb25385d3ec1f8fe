namespace Gacha;

/// <summary>The summary of a box that draws from catalogue collections: the prizes with their levels, and a crown bar over every
/// clothing piece of those collections (levels reached of levels there are).</summary>
public class CollectionGachaRewardSummaryUI : GachaRewardSummaryUI
{
    public override void SetUpSummaryScreen(List<Reward> newRewards)
    {
        var box = ShownBox ?? (ParentDialog as RewardDialog.GachaRewardDialog)?.Box;
        foreach (var title in TitleTexts)
            title.Text = box?.GetDisplayName() ?? "";
        var pieces = (box?.Slots ?? []).SelectMany(static s => s.Pools).Select(static p => p.PrizePool).OfType<CollectionGachaPrizePool>()
            .Select(static p => p.GetCollection()).OfType<Collection.Collection>().Distinct()
            .SelectMany(static c => c.GetItems()).Select(static i => i.Reward).OfType<Fashion.FashionPieceReward>().ToList();
        SetCrownProgress(pieces.Sum(static p => p.GetPieceLevel()), pieces.Sum(static p => p.GetMaxLevel()));
        SetUpSummaryRewardIcons(newRewards, showCrownCount: true);
        GameObject.SetActive(true);
    }
}
