using Common;
using Common.ChestRewardDialog;

namespace App.Composition;

/// <summary>The managers that present granted rewards: the reward-dialog list (chests open in the chest dialog), the chest
/// visuals, the chest dialog's custom views and the presenter of reward lists.</summary>
public static class GameRewardPresentation
{
    public static void Register(ManagerList managers)
    {
        managers.Add<AllRewardDialogs>("RewardDialogs", static dialogs =>
            dialogs.Register(static runtime => ChestRewardDialogBuilder.Build<ChestRewardDialog>(runtime, "ChestRewardDialog"))).Provides<AllRewardDialogs>();
        managers.Add<ChestAnimationsManager>("ChestAnimations").Provides<ChestAnimationsManager>();
        managers.Add<ChestGameSettings>("ChestGameSettings").Provides<ChestGameSettings>();
        managers.Add<PresentAllRewards>("PresentAllRewards").Provides<PresentAllRewards>();
    }
}
