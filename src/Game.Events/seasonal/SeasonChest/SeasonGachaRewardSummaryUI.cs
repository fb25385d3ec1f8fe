using Events2;
using Fashion;

namespace Gacha;

/// <summary>The season chest's summary: the season pass's title, a crown bar over the running season's collections (levels
/// reached of levels there are) and the prizes with their levels. Without a running season it is the collection summary.</summary>
public sealed class SeasonGachaRewardSummaryUI : CollectionGachaRewardSummaryUI
{
    public override void SetUpSummaryScreen(List<Reward> newRewards)
    {
        if (SeasonCollection2Event.Current?.SeasonCollection is not { } season)
        {
            base.SetUpSummaryScreen(newRewards);
            return;
        }
        if (Events2.SeasonPassEvent.Current is { } pass && pass.IsActive())
            foreach (var title in TitleTexts)
                title.Text = pass.GetEventTitleLocalized();
        var pieces = season.GetCollections().SelectMany(static c => c.GetItems()).Select(static i => i.Reward).OfType<FashionPieceReward>().ToList();
        SetCrownProgress(pieces.Sum(static p => p.GetPieceLevel()), pieces.Sum(static p => p.GetMaxUpgradeCount()));
        SetUpSummaryRewardIcons(newRewards, showCrownCount: true);
        GameObject.SetActive(true);
    }
}
