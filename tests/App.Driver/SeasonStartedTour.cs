using Events2;

namespace App.Driver;

/// <summary>A menu tour over a scheduled season: it starts once the pass button shows, and its first steps start the pass and wait
/// for the season collection's chest button with no popup open.</summary>
public abstract class SeasonStartedTour : MenuTour
{
    protected override bool ReadyToStart => TourScenes.MenuSettled && SeasonPassCTA.Instance is not null;

    protected void PlanThePassStarted()
    {
        Script.Then(1.0, () =>
        {
            SeasonPassTourSteps.AsPlayerTwoLevelsIn(Pointer);
            WaitFor = SeasonPassTourSteps.StartingDialogReady;
        });
        Script.Then(0.5, () =>
        {
            SeasonPassTourSteps.TapStart(Pointer);
            WaitFor = () => SeasonCollection2EventViewManager.Instance?.GachaCTAButton is not null && !PopupManager.Instance!.IsPopupOpen;
        });
    }
}
