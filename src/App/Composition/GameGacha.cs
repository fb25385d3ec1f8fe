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
        managers.Add<GachaManager>("GachaManager", GachaWhatsInside.Configure).Provides<GachaManager>();
        managers.Add<GachaDialogManager>("GachaDialogManager", static dialogs => dialogs.Register(MakeupGachaDialogTemplate.Create)).Provides<GachaDialogManager>();
        managers.Add("GachaPresentation", static runtime =>
        {
            if (runtime.Singletons.Get<RewardsManager>() is { } icons)
                FashionRewardIcons.Register(icons);
            AllRewardDialogs.Instance?.Register(Gacha.RewardDialog.GachaRewardDialogs.BuildSeason);
            AllRewardDialogs.Instance?.Register(Gacha.RewardDialog.GachaRewardDialogs.BuildMakeup);
            AllRewardDialogs.Instance?.Register(Gacha.RewardDialog.GachaRewardDialogs.BuildChallenge);
            AllRewardDialogs.Instance?.Register(Gacha.RewardDialog.GachaRewardDialogs.Build);
            ChestAnimationsManager.Instance?.AllChestAnimations.Add(Gacha.RewardDialog.GachaRewardDialogs.BoxVisual);
            foreach (var visual in Gacha.RewardDialog.GachaRewardDialogs.MakeupBoxVisuals)
                ChestAnimationsManager.Instance?.AllChestAnimations.Add(visual);
        });
    }
}
