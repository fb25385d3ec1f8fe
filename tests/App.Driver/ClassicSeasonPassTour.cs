/*
 * Walks a scheduled season pass through its dialogs, from the icon to the ending, or through its
 * tutorial only. Plan queues timed steps that run in order; the first is common to both tours,
 * then the tutorial flag sends the rest to PlanTutorial. Steps change the pass as they go
 * (progress, premium purchase, a claim), so later shots and logged claims depend on earlier ones.
 * Icon finds the event's icon, Pass gets the organizer from it, and the other helpers look up the
 * open dialogs when a step runs.
 */
using App.Hosting;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;

namespace App.Driver;

/// <summary>For window tests (--classic-season-pass-tour PREFIX), with a season pass scheduled in the data folder's server configuration:
/// its icon (PREFIX_icon), the shop's premium pass card (PREFIX_shop_card), the starting dialog (PREFIX_starting), the pass with progress (PREFIX_pass), the instructions
/// (PREFIX_instructions), the premium reminder's two screens (PREFIX_reminder_1, _2), the premium pass offer it leads to
/// (PREFIX_premium), the store's sheet (PREFIX_sheet), the offer after the purchase (PREFIX_bought), the pass with its premium
/// prizes ready (PREFIX_pass_premium), a claimed prize popping (PREFIX_claimed), the looping prize at the top (PREFIX_looping), the reward dialog of merged prizes (PREFIX_reward) and the season's ending dialog (PREFIX_ending).
/// With <paramref name="tutorial"/> (--classic-pass-tutorial-tour PREFIX) it starts the pass with no step taken and plays its tutorial:
/// PREFIX_tutorial_1 to PREFIX_tutorial_5, one a stage.</summary>
public sealed class ClassicSeasonPassTour(string screenshotPrefix, bool tutorial = false) : MenuTour
{
    /// <summary>
    /// Sets how many stages PlanTutorial plays, and with it which stage claims the prize (the one
    /// before the last) and which has the longer wait (the last).
    /// </summary>
    public const int TutorialStages = 5;

    private const int EventsPage = 3;

    /// <summary>
    /// The settled menu is not enough: Icon and Pass throw when the pass has no icon, so the tour
    /// also waits until the event icons have begun to appear.
    /// </summary>
    protected override bool ReadyToStart => TourScenes.MenuSettled && EventDialogFactory.Instance is { IconCount: > 0 };

    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.5, () =>
        {
            TakeOverMenu();
            MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(EventsPage, playSound: false);
        });
        // The tutorial needs a pass with no step taken, so it leaves before the steps below, which
        // add progress and buy the premium pass.
        if (tutorial)
        {
            PlanTutorial(window);
            return;
        }
        Script.Then(1.0, () => Shot(window, "icon"));
        Script.Then(0.4, () => MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(0, playSound: false));
        Script.Then(0.4, () =>
        {
            var carousel = ShopPageController.Instance!.Carousel!;
            // The starting product is set before the reset, so that the reset carousel begins at
            // the pass card; scrolling is then paused to keep the card in place for the shot.
            carousel.StartingProductID = Pass().SeasonPassEventData.VipPassProductID;
            carousel.ResetCarousel();
            carousel.PauseAutoScroll();
        });
        Script.Then(0.6, () =>
        {
            Shot(window, "shop_card");
            Log.Info("[ClassicSeasonPassTour] shop card: " + TourScenes.FindAny<ClassicPremiumPassShopItem>()?.PriceText?.Text);
        });
        // The visit to the shop left page 0 showing, so the events page must be back before the
        // icon's centre is tapped.
        Script.Then(0.4, () => MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(EventsPage, playSound: false));
        Script.Then(0.4, () => Tap(Icon().IconButton));
        Script.Then(1.0, () => Shot(window, "starting"));
        Script.Then(0.2, () =>
        {
            // Progress is added before the pass is opened, so that it opens with steps already
            // reached and prizes to claim.
            Pass().AddProgress(4);
            Tap(TourScenes.FindAny<SeasonPassEventStartingDialog>()?.StartButton);
        });
        Script.Then(1.5, () =>
        {
            Shot(window, "pass");
            Log.Info("[ClassicSeasonPassTour] pass open: step " + Pass().GetCurrentStepIndex() + ", free claims " + Claims(static p => p.Free.ClaimButton) + ", premium claims "
                + Claims(static p => p.Vip.ClaimButton));
            Tap(Dialog().InfoButton);
        });
        Script.Then(1.0, () => Shot(window, "instructions"));
        Script.Then(0.2, () => Tap(TourScenes.FindAny<SeasonPassInstructionsDialog>()?.ContinueButton));
        Script.Then(1.0, () =>
        {
            Log.Info("[ClassicSeasonPassTour] back from the instructions: " + Dialog().IsDialogShowing);
            // Asks the dialog for the reminder directly, so the tour does not depend on what would
            // bring it up in play.
            Dialog().ShowPurchaseReminderDialog();
        });
        Script.Then(1.0, () => Shot(window, "reminder_1"));
        // The reminder's two screens have a button each in ContinueButtons: index 0 leaves the
        // first and index 1 the second.
        Script.Then(0.2, () => Tap(Reminder()?.ContinueButtons[0]));
        Script.Then(0.5, () => Shot(window, "reminder_2"));
        Script.Then(0.2, () => Tap(Reminder()?.ContinueButtons[1]));
        Script.Then(1.2, () =>
        {
            Shot(window, "premium");
            Log.Info("[ClassicSeasonPassTour] premium offer: " + Offer()?.BuyButtonText?.Text);
            Tap(Offer()?.BuyButton);
        });
        Script.Then(0.8, () =>
        {
            Shot(window, "sheet");
            var sheet = Engine.Core.Runtime.Current.Singletons.Get<StoreConfirmSheet>()!;
            // Other buttons may sit on the sheet, so this one is found by name; Single throws if
            // none or several match.
            Tap(sheet.GameObject.GetComponentsInChildren<Button>().Single(static b => b.GameObject.Name == "BuyButton"));
        });
        Script.Then(1.0, () =>
        {
            Shot(window, "bought");
            Log.Info("[ClassicSeasonPassTour] bought: " + Offer()?.DialogState + ", premium active " + Pass().Record.IsVipActive);
            Tap(Offer()?.TapToContinueButton);
        });
        Script.Then(1.0, () =>
        {
            Shot(window, "pass_premium");
            Log.Info("[ClassicSeasonPassTour] premium claims " + Claims(static p => p.Vip.ClaimButton));
            // Claims the premium prize of the step with index 1, the second step. The premium
            // claims logged in the next step can be compared with those logged here.
            Tap(Dialog().StepPanels.Single(static p => p.StepIndex == 1).Vip.ClaimButton);
        });
        // The wait is short on purpose, to catch the claimed prize while it is still popping.
        Script.Then(0.3, () =>
        {
            Shot(window, "claimed");
            Log.Info("[ClassicSeasonPassTour] claimed: premium claims " + Claims(static p => p.Vip.ClaimButton));
        });
        // A normalized position of 1 is the top of the scroll area, where the looping prize is.
        Script.Then(1.2, () => Dialog().EventScrollRect!.VerticalNormalizedPosition = 1);
        Script.Then(0.5, () => Shot(window, "looping"));
        Script.Then(1.5, () =>
        {
            Tap(Dialog().CloseButton);
            var pass = Pass();
            // Takes each of the first three steps' free rewards, then its premium ones. With one
            // of each per step that makes six in the order free 0, premium 0, free 1, premium 1,
            // free 2, premium 2, before they are merged for the dialog.
            var rewards = pass.SeasonPassEventData.SeasonPassEventSteps.Take(3).SelectMany(static s => s.StepRewards.Concat(s.VipStepRewards));
            EventDialogFactory.Instance!.CreateEventRewardDialog((_, shown, _) => Log.Info("[ClassicSeasonPassTour] reward dialog done: " + shown.Count + " rewards"),
                SeasonPassRewardMerge.ForRewardDialog(rewards), pass.BaseEventData.EventTitleText, false, "default");
        });
        Script.Then(1.8, () =>
        {
            Shot(window, "reward");
            Tap(TourScenes.FindAny<EventRewardDialog>()?.ClaimButton);
        });
        // Creates the ending dialog by its key, so the shot does not have to wait for the season
        // to run out. The longer delay leaves time for the reward dialog's claim to finish.
        Script.Then(3.0, () => EventDialogFactory.Instance!.CreateEventDialog(SeasonPassDialogTemplates.EndingDialogKey, Pass().EventID, null, false));
        Script.Then(1.2, () =>
        {
            Shot(window, "ending");
            Log.Info("[ClassicSeasonPassTour] ending: " + TourScenes.FindAny<SeasonPassEndingDialog>()?.SummaryText?.Text);
        });
        Script.Then(0.5, () =>
        {
            Log.Info("[ClassicSeasonPassTour] done");
            IsDone = true;
        });
    }

    /// <summary>Start on a pass with no step taken, then each stage of its tutorial: taps on the dialog's title, the claim on the
    /// free prize of the first step.</summary>
    private void PlanTutorial(RaylibWindow window)
    {
        Script.Then(0.6, () => Tap(Icon().IconButton));
        Script.Then(1.0, () => Tap(TourScenes.FindAny<SeasonPassEventStartingDialog>()?.StartButton));
        for (var stage = 1; stage <= TutorialStages; stage++)
        {
            // The lambdas run after the loop is over and would all see the loop variable at 6; the
            // copy gives each its own stage.
            var index = stage;
            // The last stage waits longer because it follows the claim, where the others follow a
            // plain tap.
            Script.Then(index == TutorialStages ? 2.5 : 1.6, () =>
            {
                Shot(window, "tutorial_" + index);
                Log.Info("[ClassicSeasonPassTour] tutorial stage " + Common.TutorialKit.TutorialManager.Instance?.CurrentStage?.StageIndex + ", step " + Pass().Record.LastCompletedStepIndex);
            });
            // With five stages, stage 4 claims the free prize of step 0, while 1, 2, 3 and 5 tap
            // the title to move on.
            Script.Then(0.3, () => Tap(index == TutorialStages - 1 ? Dialog().StepPanels.Single(static p => p.StepIndex == 0).Free.ClaimButton : Dialog().TitleText));
        }
        Script.Then(1.0, () =>
        {
            // Comparing with false makes a missing tutorial manager log False here, not count as a
            // finished tutorial.
            Log.Info("[ClassicSeasonPassTour] tutorial over: " + (Common.TutorialKit.TutorialManager.Instance?.IsTutorialRunning == false) + ", close " + Dialog().CloseButton?.Interactable);
            IsDone = true;
        });
    }

    private void Shot(RaylibWindow window, string name) => window.RequestScreenshot(screenshotPrefix + "_" + name + ".png");

    /// <summary>
    /// A missing target is logged as an error but does not stop the tour, so one failed tap can be
    /// followed by more.
    /// </summary>
    private void Tap(Engine.Core.Component? target)
    {
        if (target is null)
            Log.Error("[ClassicSeasonPassTour] nothing to tap");
        else
            Pointer.Tap(PointerScript.Centre(target));
    }

    /// <summary>
    /// Lists, in ascending order, the step indexes whose chosen button is visible: buttons showing
    /// on steps 2 and 0 give "0,2", and none gives an empty text. A panel without the button is
    /// left out.
    /// </summary>
    private static string Claims(Func<SeasonPassEventStepPanel, Button?> button) =>
        string.Join(",", Dialog().StepPanels.Where(p => button(p)?.GameObject.ActiveInHierarchy == true).Select(static p => p.StepIndex).OrderBy(static i => i));

    private static SeasonPassRadialEventIcon Icon() => EventDialogFactory.Instance!.RightSideIcons.OfType<SeasonPassRadialEventIcon>().First();

    /// <summary>
    /// Reached through the icon, so it works only while the menu shows one for the pass, but needs
    /// no event ID.
    /// </summary>
    private static SeasonPassEventOrganizer Pass() => (SeasonPassEventOrganizer)Icon().EventOrganizer!;

    /// <summary>
    /// For steps that need the pass open: with no such dialog the caller fails on its first use.
    /// Reminder and Offer may give null instead, which Tap logs.
    /// </summary>
    private static SeasonPassEventDialog Dialog() => TourScenes.FindAny<SeasonPassEventDialog>()!;

    private static SeasonPassEventPurchaseReminderDialog? Reminder() => TourScenes.FindAny<SeasonPassEventPurchaseReminderDialog>();

    private static PremiumPassUnlockDialog? Offer() => TourScenes.FindAny<PremiumPassUnlockDialog>();
}
