using Gacha;
using Gacha.RewardDialog;

namespace Events2;

/// <summary>The season chest's reward dialog: each prize shown on its own (skippable), then the season looks it completed, then
/// the season summary.</summary>
public static class SeasonGachaRewardDialogTemplate
{
    public static GachaRewardDialog Create(Runtime runtime)
    {
        var dialog = GachaRewardDialogs.Build<SeasonGachaRewardSummaryUI>(runtime, "SeasonGachaRewardDialog", static (states, _) =>
        {
            states.AddComponent<GachaCustomViewState>(s => s.AllowSkip = true);
            states.AddComponent<GachaShowLookCompleteState>();
        });
        dialog.MatchingGachaBoxes.Add(SeasonCollectionEvent2Config.DefaultBoxName);
        dialog.ShowLookComplete = true;
        Fashion.FashionChestRewardViews.UseIn(dialog);
        return dialog;
    }
}
