using Engine.Threading;

namespace Events2;

public partial class VotingEventViewManager
{
    /// <summary>Builds, contest by contest in order, a banner and then a panel under <paramref name="parent"/>; a contest
    /// switched off or whose object is inactive gets neither.</summary>
    public async Task CreatePanels(Transform parent)
    {
        PrepareToCreatePanels();
        foreach (var e in _events.ToList())
        {
            if (!IsShown(e))
                continue;
            if (TimerBannerPrefab is { } bannerPrefab)
            {
                var banner = bannerPrefab(parent);
                banner.Init(e);
                _timerBanners.Add(banner);
            }
            if (PanelPrefab is not { } panelPrefab)
                continue;
            var panel = panelPrefab(parent);
            await panel.Init(e);
            _eventPanels.Add(panel);
        }
    }

    public void UpdatePanelsManual()
    {
        foreach (var panel in _eventPanels)
            panel.UpdateManual();
    }

    public void UpdatePanelsGraphicsFromPast() => UpdateGraphicsFromPast().Forget("[VotingEventViewManager] panel outfits");

    private async Task UpdateGraphicsFromPast()
    {
        foreach (var panel in _eventPanels.ToList())
            await panel.UpdateGraphicTextureFromPast();
    }

    /// <summary>Enters the contest, queues its next ballot and shows the entered look on its panel.</summary>
    public async Task<bool> EnterContest(VotingEvent e, string metadata, string analyticsSummaryId)
    {
        if (!_events.Contains(e))
            return false;
        if (!await e.EnterContest(metadata, analyticsSummaryId))
            return false;
        VotingEventAllBallotsManager.Existing?.CreateQueuedBallot(e).Forget("[VotingEventViewManager] ballot after entry");
        if (_eventPanels.FirstOrDefault(p => p.Event == e) is { } panel)
            await panel.UpdateGraphicTextureFromCurrent();
        return true;
    }

    /// <summary>Fills <paramref name="rewards"/> with what waits for the player, contest by contest: the entry reward, the
    /// meter's reward, or the top tier's coins.</summary>
    public void GetRewardsAvailable(List<Reward> rewards)
    {
        rewards.Clear();
        foreach (var e in _events)
        {
            if (!IsShown(e) || !e.IsActive() || e.Config is not { } config)
                continue;
            var reward = e.GetState() switch
            {
                VotingState.StateType.CAN_ENTER => config.EntryReward,
                VotingState.StateType.CAN_VOTE when !e.DidClaimPopularVoteReward() => config.PopularVoteReward,
                VotingState.StateType.CAN_VIEW_RESULTS => TopTierCurrency(config.LeaderboardConfig.GetRankRewards(1)),
                _ => null,
            };
            if (reward is not null)
                rewards.Add(reward);
        }
    }

    private static Reward? TopTierCurrency(List<Reward>? rewards) =>
        rewards?.OfType<CoinsReward>().FirstOrDefault() ?? (Reward?)rewards?.OfType<CurrencyReward>().LastOrDefault(r => r is not CoinsReward);
}
