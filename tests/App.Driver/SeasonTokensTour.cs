/*
 * Walks the running game through a token season: the pass is started, tokens are granted and
 * collected, the pass is ended early, and the tokens left over are converted to cash. Plan queues
 * steps on Script and returns; the lambdas run later, and a step whose outcome takes time sets
 * WaitFor to a condition that holds back the next one. The order matters, because the tokens must
 * be collected before the pass ends and converted before the empty dialog is opened. Results are
 * written to the log and to screenshots, and nothing here compares them with expected values.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Events2;

namespace App.Driver;

/// <summary>For window tests (--season-tokens-tour PREFIX), with the shipped season and its pass scheduled in the data folder's
/// server configuration, for a player two levels in: the season starts beside its pass, the player collects 1,250 season tokens,
/// which fly into the season button (PREFIX_token_flight.png), the season ends; after the pass's claim the token conversion dialog (PREFIX_conversion.png) and the cash it presents
/// (PREFIX_converted.png); last, the same dialog once nothing is left to convert (PREFIX_empty.png).</summary>
public sealed class SeasonTokensTour(string screenshotPrefix) : MenuTour
{
    private const int Tokens = 1250;
    /// <summary>
    /// The Currency2 balance read just before the pass is ended. The last log of cash granted
    /// subtracts it, so a balance of 500 then and 620 at the end logs 120, including whatever the
    /// pass's claim added to the same currency on the way.
    /// </summary>
    private int _cash;

    protected override bool ReadyToStart => TourScenes.MenuSettled && SeasonPassCTA.Instance is not null;

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            SeasonPassTourSteps.AsPlayerTwoLevelsIn(Pointer);
            WaitFor = SeasonPassTourSteps.StartingDialogReady;
        });
        Script.Then(0.2, () =>
        {
            SeasonPassTourSteps.TapStart(Pointer);
            // Comparing with true makes a season event that does not exist yet count as not
            // active. The starting dialog must be gone as well, so that the rewards dialog of the
            // next step does not open while it is still up.
            WaitFor = () => SeasonCollection2Event.Current?.IsActive() == true && TourScenes.FindAny<SeasonPassStartingDialog>() is null;
        });
        Script.Then(0.5, () =>
        {
            var tokens = new TokenReward { Quantity = Tokens };
            tokens.Purchase("tour", "", "", 0, "", "");
            PresentAllRewards.Instance!.Run([tokens], "Season tokens", null, 0);
            WaitFor = () => TourScenes.FindAny<RewardsListDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.3, () => Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<RewardsListDialog>()!.CollectButton!)));
        Script.Then(1.2, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_token_flight.png");
            // Logs whether the flight was really on screen when the screenshot was requested. The
            // wait below then lasts until no flight is found, so the button's counter is read
            // after the tokens have landed.
            Log.Info("[SeasonTokensTour] tokens flying: " + (TourScenes.FindAny<FlyToSeasonCollectionCTARewardAnimation>() is not null));
            WaitFor = () => TourScenes.FindAny<FlyToSeasonCollectionCTARewardAnimation>() is null;
        });
        Script.Then(0.3, () =>
        {
            Log.Info("[SeasonTokensTour] the button shows " + SeasonCollection2EventViewManager.Instance?.CollectionCTAButton?.TokenTagCounterText?.Text);
            _cash = ProgressionHandler.Existing!.GetCurrency2();
            Log.Info("[SeasonTokensTour] tokens: " + Events2TokensManager.GetTokenCount());
            var pass = Events2.SeasonPassEvent.Current!;
            // Moves the pass's end to a minute before the event clock's present, so at 12:00 it
            // becomes 11:59 and the window is over without any waiting. The changed window is then
            // saved with the running data.
            pass.RunningData!.Window.End.LoadFromDateTime(EventClock.Now.AddMinutes(-1));
            pass.SaveRunningData(false);
            // This condition also acts: while it is being polled it taps through the dialogs that
            // stand between the pass's end and the conversion.
            WaitFor = AnswerTheClaimUntilTheConversion;
        });
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_conversion.png");
            var dialog = Conversion()!;
            Log.Info("[SeasonTokensTour] conversion: " + dialog.TokenAmountText!.Text + " -> " + dialog.CashAmountText!.Text + ", found " + dialog.CountText!.Text);
            Log.Info("[SeasonTokensTour] instructions: " + dialog.InstructionsText!.Text);
        });
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(Conversion()!.CollectButton!));
            WaitFor = () => TourScenes.FindAny<RewardsListDialog>() is { IsReadyForInput: true };
        });
        Script.Then(0.8, () => window.RequestScreenshot(screenshotPrefix + "_converted.png"));
        Script.Then(0.2, () =>
        {
            Pointer.Tap(PointerScript.Centre(TourScenes.FindAny<RewardsListDialog>()!.CollectButton!));
            // Both dialogs have to be gone before the next step. It reads the cash and opens a
            // second conversion dialog, and Conversion() could otherwise still find the old one.
            WaitFor = () => TourScenes.FindAny<RewardsListDialog>() is null && Conversion() is null;
        });
        Script.Then(0.5, () =>
        {
            Log.Info("[SeasonTokensTour] cash granted: " + (ProgressionHandler.Existing!.GetCurrency2() - _cash) + ", tokens left: " + Events2TokensManager.GetTokenCount());
            // Opened directly from the template now that the tokens have been converted, which
            // gives the state with nothing left to convert. Initialize binds the dialog to the
            // current season before it is opened.
            var empty = SeasonCollection2TokenConversionDialogTemplate.Create(Runtime.Current);
            empty.Initialize(SeasonCollection2Event.Current!);
            empty.OpenDialog();
        });
        Script.Then(0.8, () =>
        {
            window.RequestScreenshot(screenshotPrefix + "_empty.png");
            Log.Info("[SeasonTokensTour] empty: " + Conversion()!.EmptyText!.Text + " (reward " + (Conversion()!.ConvertedReward is null ? "none" : "some") + ")");
            Pointer.Tap(PointerScript.Centre(Conversion()!.CollectButton!));
            WaitFor = () => Conversion() is null;
        });
        Script.Then(0.2, () =>
        {
            Log.Info("[SeasonTokensTour] done");
            IsDone = true;
        });
    }

    /// <summary>Declines the pass's premium rewards in its claim dialog (collecting the free ones) and closes the season chest's last
    /// pull until the conversion dialog is up.</summary>
    private bool AnswerTheClaimUntilTheConversion()
    {
        // Checked first, so no further tap is sent once the conversion dialog accepts input. This
        // is the one path that returns true; each tap below returns false and the dialogs are
        // looked at afresh on the next poll.
        if (Conversion() is { IsReadyForInput: true })
            return true;
        // Requiring an idle pointer keeps repeated polls from sending a second tap while an
        // earlier one is still being played.
        if (Pointer.IsIdle && TourScenes.FindAny<SeasonGachaLastPullChanceDialog>() is { IsReadyForInput: true, CloseButton: { } close })
        {
            Pointer.Tap(PointerScript.Centre(close));
            return false;
        }
        if (!Pointer.IsIdle || TourScenes.FindAny<SeasonPassRewardClaimDialog>() is not { IsReadyForInput: true } claim)
            return false;
        // The next button is preferred while it is active in the hierarchy; once it is hidden the
        // tap goes to the decline button, which turns the premium rewards down.
        var next = claim.NextButton!;
        Pointer.Tap(PointerScript.Centre(next.GameObject.ActiveInHierarchy ? next : claim.DeclinePurchaseButton!));
        return false;
    }

    private static SeasonCollection2TokenConversionDialog? Conversion() => TourScenes.FindAny<SeasonCollection2TokenConversionDialog>();
}
