using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Events2;
using Events2.LeaderboardEvent;

namespace App.Driver;

/// <summary>For window tests (--collection-themes-tour PREFIX), with the game's collection event on a goal key and a leaderboard
/// racing on its points scheduled in the data folder's server configuration: the themed start popup (PREFIX_popup.png), the
/// leaderboard's prizes opened from it (PREFIX_prizes.png) and the themed home-page bar (PREFIX_bar.png).</summary>
public sealed class CollectionThemesTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            ProgressionHandler.Existing!.SetString(Common.TutorialKit.TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
            WaitFor = ClaimTheGiftUntilThePopupOpens;
        });
        Shoot(0.5, "popup");
        Script.Then(0.2, () =>
        {
            Log.Info("[CollectionThemesTour] goal " + Popup()!.UISkinner!.AppliedKey);
            Tap(Popup()!.LeaderboardButton!);
            WaitFor = () => TourScenes.FindAny<LeaderboardRewardsDialog>() is { IsReadyForInput: true };
        });
        Shoot(0.5, "prizes");
        Script.Then(0.2, () =>
        {
            Tap(TourScenes.FindAny<LeaderboardRewardsDialog>()!.CloseDialogButton!);
            WaitFor = () => TourScenes.FindAny<LeaderboardRewardsDialog>() is null && Popup() is { IsReadyForInput: true };
        });
        Script.Then(0.2, () =>
        {
            Tap(Popup()!.CloseButton!);
            WaitFor = () => CollectionEventMainMenuProgessBar.Instance is { } bar && bar.IsShowing() && Popup() is null;
        });
        Shoot(0.8, "bar");
        Script.Then(0.2, () =>
        {
            Log.Info("[CollectionThemesTour] done");
            IsDone = true;
        });

        void Shoot(double wait, string name) => Script.Then(wait, () => window.RequestScreenshot(screenshotPrefix + "_" + name + ".png"));
    }


    private void Tap(Engine.Core.Component element) => Pointer.Tap(PointerScript.Centre(element));

    private static CollectionEventPopupDialog? Popup() => TourScenes.FindAny<CollectionEventPopupDialog>();
}
