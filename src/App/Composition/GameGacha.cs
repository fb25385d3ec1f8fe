using Common;
using Gacha;

namespace App.Composition;

/// <summary>The gacha's managers: the box and chest configurations, the opener with its received counts, the gacha dialogs (the makeup boxes'),
/// and the gacha reward's opening dialogs in the reward-dialog list.</summary>
public static class GameGacha
{
    public static void Register(ManagerList managers)
    {
        managers.Add<AllGachaBoxes>("AllGachaBoxes").Provides<AllGachaBoxes>();
        managers.Add<AllChests>("AllChests").Provides<AllChests>();
        managers.Add<GachaManager>("GachaManager", GachaWhatsInside.Configure).Receives<ProgressionHandler>(static (gacha, store) => gacha.Progression = store)
            .Provides<GachaManager>();
        managers.Add<GachaDialogManager>("GachaDialogManager", static dialogs => dialogs.Register(MakeupGachaDialogTemplate.Create)).Provides<GachaDialogManager>();
        managers.Add("GachaPresentation", static runtime =>
        {
            FashionRewardIcons.Register(runtime.Singletons.Require<RewardsManager>());
            var dialogs = runtime.Singletons.Require<AllRewardDialogs>();
            dialogs.Register(Events2.SeasonGachaRewardDialogTemplate.Create);
            dialogs.Register(Gacha.RewardDialog.GachaRewardDialogs.BuildMakeup);
            dialogs.Register(Gacha.RewardDialog.GachaRewardDialogs.BuildChallenge);
            dialogs.Register(Gacha.RewardDialog.GachaRewardDialogSpineTemplate.Create);
            dialogs.Register(Gacha.RewardDialog.GachaRewardDialogs.Build);
            var chests = runtime.Singletons.Require<ChestAnimationsManager>();
            chests.AllChestAnimations.Add(Gacha.RewardDialog.GachaRewardDialogs.BoxVisual);
            foreach (var visual in Gacha.RewardDialog.GachaRewardDialogs.MakeupBoxVisuals)
                chests.AllChestAnimations.Add(visual);
        }).Requires<RewardsManager>().Requires<AllRewardDialogs>().Requires<ChestAnimationsManager>();
    }
}
