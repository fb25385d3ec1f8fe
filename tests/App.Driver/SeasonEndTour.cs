using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Events2;
using SeasonPassEvent = Events2.SeasonPassEvent;

namespace App.Driver;

/// <summary>For window tests (--season-end-tour PREFIX), with a season pass and its season collection scheduled in the data folder's
/// server configuration: the player starts the pass and holds 1,000 tokens; the pass dialog with its turned background pattern and
/// endless bar (PREFIX_dialog.png); then, with the run's end moved into the past, the claim declined, the season chest's last pull
/// (PREFIX_last_pull.png), closed, and the token conversion after it (PREFIX_conversion.png).</summary>
public sealed class SeasonEndTour(string screenshotPrefix) : SeasonStartedTour
{
    private const int Tokens = 1000;

    protected override void Plan(RaylibWindow window)
    {
        PlanThePassStarted();
        Script.Then(0.5, () =>
        {
            Events2TokensManager.AddTokens(Tokens, "tour", "tour", "", 0, "", "");
            Tap(SeasonPassCTA.Instance!.OnClickButton!, () => TourScenes.FindAny<SeasonPassDialog>() is { IsReadyForInput: true });
        });
        Script.Then(1.0, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_dialog.png");
            var pattern = SeasonPassTourSteps.Named<RectTransform>(TourScenes.FindAny<SeasonPassDialog>()!, "BackgroundPattern");
            Log.Info("[SeasonEndTour] pattern turned " + pattern.Transform.LocalRotation + " degrees");
        });
        Script.Then(0.3, () =>
        {
            TourScenes.FindAny<SeasonPassDialog>()!.CloseDialog();
            var pass = SeasonPassEvent.Current!;
            pass.RunningData!.Window.End.LoadFromDateTime(EventClock.Now.AddMinutes(-1));
            pass.SaveRunningData(false);
            WaitFor = () => TourScenes.FindAny<SeasonPassRewardClaimDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.5, () => Tap(TourScenes.FindAny<SeasonPassRewardClaimDialog>()!.DeclinePurchaseButton!, () => LastPull() is { IsReadyForInput: true }));
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_last_pull.png");
            Log.Info("[SeasonEndTour] last pull: " + LastPull()!.TokenAmountText!.Text + ", " + LastPull()!.ClaimButtonText!.Text);
        });
        Script.Then(0.3, () => Tap(LastPull()!.CloseButton!, () => LastPull() is null && TourScenes.FindAny<SeasonCollection2TokenConversionDialog>() is { IsReadyForInput: true }));
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_conversion.png");
            Log.Info("[SeasonEndTour] then the conversion of " + TourScenes.FindAny<SeasonCollection2TokenConversionDialog>()!.TokenAmountText!.Text + " tokens");
            Log.Info("[SeasonEndTour] done");
            IsDone = true;
        });
    }

    private static SeasonGachaLastPullChanceDialog? LastPull() => TourScenes.FindAny<SeasonGachaLastPullChanceDialog>();

    private void Tap(Component target, Func<bool> until)
    {
        Pointer.Tap(PointerScript.Centre(target));
        WaitFor = until;
    }
}
