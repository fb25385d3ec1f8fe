using App.Hosting;
using Common.TutorialKit;
using Engine.Backends.Raylib;
using Engine.Logging;
using Events2;

namespace App.Driver;

/// <summary>For window tests (--pass-theme-tour PREFIX), with a themed pass scheduled in the data folder's server configuration, for a
/// player five levels in who has not met the pass's tutorial: the themed starting dialog with the pass's hero (PREFIX_start.png), the
/// hero popping in before the tutorial's first stage (PREFIX_hero.png), that stage at the pass's button (PREFIX_button.png) and the
/// themed pass at the tutorial's track (PREFIX_pass.png).</summary>
public sealed class SeasonPassThemeTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            TakeOverMenu();
            Common.ProgressionHandler.Existing!.SetString(TutorialManager.ALL_TUTORIALS_COMPLETED, "Level1");
            Common.ProgressionHandler.Existing.SetLevelsCompleted(Match3.GameModeMatch3.GAME_MODE, 5);
            Fashion.FashionSaveData.Instance!.MarkChallengeNarrativePlayed_Start();
            Log.Info("[SeasonPassThemeTour] a player five levels in");
            WaitFor = () => ClaimTheGiftUntil(static () => SeasonPassCTA.Instance is not null && SeasonPassTourSteps.StartingDialogReady());
        });
        Script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_start.png"));
        Script.Then(0.2, () =>
        {
            SeasonPassTourSteps.TapStart(Pointer);
            WaitFor = () => TutorialManager.Instance!.IsTutorialRunning;
        });
        Script.Then(0.2, () => window.RequestScreenshot(screenshotPrefix + "_hero.png"));
        Script.Then(0.2, () => WaitFor = () => TutorialManager.Instance!.CurrentStage is { Popups: [{ GameObject.ActiveSelf: true }] });
        Script.Then(1.0, () => window.RequestScreenshot(screenshotPrefix + "_button.png"));
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(SeasonPassCTA.Instance!.OnClickButton!));
            WaitFor = () => TutorialManager.Instance!.CurrentStage is { StageIndex: 1, Popups: [{ GameObject.ActiveSelf: true }] };
        });
        Script.Then(1.0, () => window.RequestScreenshot(screenshotPrefix + "_pass.png"));
        Script.Then(0.2, () =>
        {
            Log.Info("[SeasonPassThemeTour] done, tutorial stage: " + TutorialManager.Instance!.GetCurrStageIndex());
            IsDone = true;
        });
    }
}
