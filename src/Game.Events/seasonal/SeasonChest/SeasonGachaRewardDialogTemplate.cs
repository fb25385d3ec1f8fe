using Gacha;
using Gacha.RewardDialog;

namespace Events2;

/// <summary>The season chest's reward dialog: the skeletal chest in the running season's skin, each prize shown on its own
/// (skippable), then the season looks it completed, then the season summary.</summary>
public static class SeasonGachaRewardDialogTemplate
{
    public static GachaRewardDialog Create(Runtime runtime)
    {
        var skeletal = GachaRewardDialogs.SkeletalStates(seasonSkin: true, allowSkip: true);
        var dialog = GachaRewardDialogs.Build<SeasonGachaRewardSummaryUI>(runtime, "SeasonGachaRewardDialog", (states, parts) =>
        {
            skeletal(states, parts);
            states.AddComponent<GachaShowLookCompleteState>();
        });
        dialog.MatchingGachaBoxes.Add(SeasonCollectionEvent2Config.DefaultBoxName);
        dialog.ShowLookComplete = true;
        Fashion.FashionChestRewardViews.UseIn(dialog);
        return dialog;
    }
}
