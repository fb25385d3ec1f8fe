using Common;
using Gacha;

namespace App.Composition;

/// <summary>The gacha's managers: the box and chest configurations, the opener with its received counts, and the gacha reward's
/// opening dialog in the reward-dialog list.</summary>
public static class GameGacha
{
    public static void Register(ManagerList managers)
    {
        managers.Add<AllGachaBoxes>("AllGachaBoxes").Provides<AllGachaBoxes>();
        managers.Add<AllChests>("AllChests").Provides<AllChests>();
        managers.Add<GachaManager>("GachaManager", GachaWhatsInside.Configure).Provides<GachaManager>();
        managers.Add("GachaPresentation", static runtime =>
        {
            if (runtime.Singletons.Get<RewardsManager>() is { } icons)
                FashionRewardIcons.Register(icons);
            AllRewardDialogs.Instance?.Register(Gacha.RewardDialog.GachaRewardDialogs.BuildSeason);
            AllRewardDialogs.Instance?.Register(Gacha.RewardDialog.GachaRewardDialogs.Build);
            ChestAnimationsManager.Instance?.AllChestAnimations.Add(Gacha.RewardDialog.GachaRewardDialogs.BoxVisual);
        });
    }
}
