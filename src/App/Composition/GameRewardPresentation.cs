using Common.ChestRewardDialog;

namespace App.Composition;

/// <summary>The managers that present granted rewards: the reward-dialog list (chests open in the chest dialog, whose rewards
/// panel is readied as the chest drops in), the chest
/// visuals, the chest dialog's custom views, the presenter of reward lists, the game's reward names and icons, and the reward road.</summary>
public static class GameRewardPresentation
{
    public static void Register(ManagerList managers)
    {
        Game.App.GameRewardTypes.Register();
        managers.Add<AllRewardDialogs>("RewardDialogs", static dialogs =>
            dialogs.Register(static runtime => ChestRewardDialogBuilder.Build<ChestRewardDialog>(runtime, "ChestRewardDialog",
                static (states, _) => states.AddComponent<ShowBoxAndRewardsState>()))).Provides<AllRewardDialogs>();
        managers.Add<ChestAnimationsManager>("ChestAnimations").Provides<ChestAnimationsManager>();
        managers.Add<ChestGameSettings>("ChestGameSettings").Provides<ChestGameSettings>();
        managers.Add<PresentAllRewards>("PresentAllRewards").Receives<AllRewardDialogs>(static (presenter, dialogs) => presenter.Dialogs = dialogs).Provides<PresentAllRewards>();
        managers.Add<Game.App.QVDRewardDisplayNamesManager>("RewardDisplayNames").Provides<RewardDisplayNamesManager>();
        managers.Add("GameAppRewardIcons", static runtime => Game.App.GameAppRewardIcons.Configure(runtime.Singletons.Require<RewardsManager>())).Requires<RewardsManager>();
        managers.Add<RewardRoadManager>("RewardRoadManager").Receives<ProgressionHandler>(static (road, store) => road.Progression = store).Provides<RewardRoadManager>();
    }
}
