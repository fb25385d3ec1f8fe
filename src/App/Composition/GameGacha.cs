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
        managers.Add<GachaManager>("GachaManager", AddWhatsInsideDialogs).Receives<ProgressionHandler>(static (gacha, store) => gacha.Progression = store)
            .Provides<GachaManager>();
        managers.Add<GachaDialogManager>("GachaDialogManager", static dialogs => dialogs.Register(Events2.MakeupBox.MakeupGachaDialogTemplate.Create)).Provides<GachaDialogManager>();
        managers.Add("GachaPresentation", static runtime =>
        {
            FashionRewardIcons.Register(runtime.Singletons.Require<RewardsManager>());
            var dialogs = runtime.Singletons.Require<AllRewardDialogs>();
            dialogs.Register(Events2.SeasonGachaRewardDialogTemplate.Create);
            dialogs.Register(Gacha.RewardDialog.GachaRewardDialogs.BuildMakeup);
            dialogs.Register(Gacha.RewardDialog.GachaRewardDialogs.BuildChallenge);
            dialogs.Register(Gacha.RewardDialog.GachaRewardDialogSpineTemplate.Create);
            dialogs.Register(Gacha.RewardDialog.GachaRewardDialogs.Build);
        }).Requires<RewardsManager>().Requires<AllRewardDialogs>();
    }

    /// <summary>The shop's boxes show what is inside as the season chest does; the makeup boxes and the challenge box as a makeup box does.</summary>
    private static void AddWhatsInsideDialogs(GachaManager manager)
    {
        var dialogs = manager.WhatsInsideDialogs.Dialogs;
        dialogs.Add(new GachaWhatsInsideInfo(GachaWhatsInside.CoutureBox, Events2.SeasonChestGachaWhatsInsideDialog.Create));
        dialogs.Add(new GachaWhatsInsideInfo(GachaWhatsInside.FreeStoreGacha, Events2.SeasonChestGachaWhatsInsideDialog.Create));
        foreach (var makeupBox in MakeupBoxNames.All.Append(Gacha.RewardDialog.GachaRewardDialogs.ChallengeBoxName))
            dialogs.Add(new GachaWhatsInsideInfo(makeupBox, Events2.MakeupGachaWhatsInsideDialog.Create));
    }
}
