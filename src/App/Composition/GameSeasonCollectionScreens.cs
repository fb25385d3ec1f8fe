using Gacha;

namespace App.Composition;

/// <summary>The season collection's screens: the season chest's what's-inside dialog. The main menu adds the view manager with
/// its buttons and dialogs (<see cref="Events2.SeasonalMenuViews"/>).</summary>
public static class GameSeasonCollectionScreens
{
    public static void Register(ManagerList managers) =>
        managers.Add("SeasonChestWhatsInside", static runtime => runtime.Singletons.Require<GachaManager>().WhatsInsideDialogs.Dialogs
            .Add(new GachaWhatsInsideInfo(Events2.SeasonCollectionEvent2Config.DefaultBoxName, Events2.SeasonChestGachaWhatsInsideDialog.Create))).Requires<GachaManager>();
}
