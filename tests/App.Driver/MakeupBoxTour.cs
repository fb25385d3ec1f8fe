/*
 * Buys a makeup box as a player would, follows its opening to the summary, then checks the same
 * offer on the collection page. Plan queues the steps, and most of them go through Tap, which
 * pairs a tap with the condition that shows it worked. The order matters: the box dialog stays
 * open beneath the what's-inside dialog and the opening, and is closed only after the purchase
 * count has been logged. The collection page likewise stays open while the challenge box's
 * contents are shown over it.
 */
using App.Hosting;
using Common.ChestRewardDialog;
using Engine.Backends.Raylib;
using Engine.Logging;
using Engine.UI;
using Events2;
using Events2.MakeupBox;
using Gacha;
using Gacha.RewardDialog;

namespace App.Driver;

/// <summary>For window tests (--makeup-box-tour PREFIX), with the lipstick box scheduled in the data folder's server
/// configuration: a player with 19 won levels and 1,000 coins sees its button (PREFIX_menu.png), opens its dialog
/// (PREFIX_dialog.png) and what's inside its box (PREFIX_whats_inside.png), buys a box (PREFIX_opening.png) and ends on the makeup summary (PREFIX_summary.png); then the lips card on
/// the collection page, expanded, with its buy block (PREFIX_card.png); last, the challenge box's what's-inside, opened
/// as a reward card's box opens it (PREFIX_challenge_inside.png).</summary>
public sealed class MakeupBoxTour(string screenshotPrefix) : MenuTour
{
    protected override void Plan(RaylibWindow window)
    {
        Script.Then(1.0, () =>
        {
            BecomePlayer(19, 1000);
            // Wrapped in a lambda so that the gift is dealt with again at each check until the
            // box's button exists.
            WaitFor = () => ClaimTheGiftUntil(static () => Button() is not null);
        });
        Script.Then(1.0, () => window.RequestScreenshot(screenshotPrefix + "_menu.png"));
        Script.Then(0.2, () => Tap(Button()!.OnClickButton!, () => Box() is { IsReadyForInput: true }));
        Script.Then(0.8, () =>
        {
            Log.Info("[MakeupBoxTour] dialog: " + Box()!.TitleText!.Text + ", " + Box()!.PurchaseCountText!.Text);
            window.RequestScreenshot(screenshotPrefix + "_dialog.png");
        });
        Script.Then(0.2, () => Tap(Box()!.ChestImage!, static () => Inside() is { IsReadyForInput: true }));
        Script.Then(0.8, () =>
        {
            // Line breaks become semicolons so the three texts fit one log line: "a" over "b" is
            // logged as "a;b", with " | " between texts.
            Log.Info("[MakeupBoxTour] inside: " + string.Join(" | ", new[] { Inside()!.TotalRewardCountText!, Inside()!.AmountText!, Inside()!.ChancesText! }
                .Select(static t => t.Text.Replace('\n', ';'))));
            window.RequestScreenshot(screenshotPrefix + "_whats_inside.png");
        });
        // Both conditions are needed because the next step taps the purchase button on the box
        // dialog underneath.
        Script.Then(0.2, () => Tap(Inside()!.CloseButton!, static () => Inside() is null && Box() is { IsReadyForInput: true }));
        // Waits for the opening to reach its closed-box state, so the skin and screenshot are
        // taken before the box is opened.
        Script.Then(0.2, () => Tap(Box()!.PurchaseButton!.Button!, () => GachaOpenings.Current()?.StateMachine?.CurrentState is BoxClosedState));
        Script.Then(0.8, () =>
        {
            Log.Info("[MakeupBoxTour] opening in skin " + GachaOpenings.Current()!.SpineChest!.animationState!.SkinName);
            window.RequestScreenshot(screenshotPrefix + "_opening.png");
        });
        // The first tap goes to the backdrop; after that the condition itself carries the opening
        // forward with the pointer, at each check, until the summary is there.
        Script.Then(0.2, () => Tap(GachaOpenings.Named(GachaOpenings.Current()!, "Backdrop"), () => GachaOpenings.ContinueUntilTheSummary(Pointer)));
        Script.Then(1.5, () =>
        {
            // Searched within the current opening, so the opening must still exist; the Done
            // button is tapped only in the next step.
            var summary = GachaOpenings.Current()!.GetComponentInChildren<MakeupGachaRewardSummaryUI>()!;
            Log.Info("[MakeupBoxTour] summary: " + summary.TitleTexts[0].Text + ", collected " + summary.CrownProgressBarText!.Text);
            window.RequestScreenshot(screenshotPrefix + "_summary.png");
        });
        Script.Then(0.3, () => Tap(GachaOpenings.Named(GachaOpenings.Current()!, "DoneButton"), () => GachaOpenings.Current() is null));
        Script.Then(0.5, () =>
        {
            // Reads the count from the event itself, so the log shows whether the purchase was
            // recorded there and not just animated.
            Log.Info("[MakeupBoxTour] bought " + EventsManager.Instance!.GetEvent<MakeupBoxEvent>(MakeupBoxEvent.LipsEventType)!.GetPurchaseCount());
            Tap(Box()!.CloseButton!, () => Box() is null);
        });
        // Jumps to page 1 without a swipe, ahead of the step that looks for the collection button
        // by name.
        Script.Then(0.5, () => MainMenuInputController.Instance?.MainMenuScrollView?.GoToPageImmediate(1, playSound: false));
        // First throws when no button has this name, so a missing menu entry stops the tour here.
        Script.Then(0.8, () => Tap(TourScenes.All<Button>().First(static b => b.GameObject.Name == Collection.CollectionsMenuEntry.ButtonName),
            static () => Page() is { IsReadyForInput: true }));
        Script.Then(1.0, () =>
        {
            Tap(CollectionPageSteps.Tab(Fashion.FashionPieceSlot.Lips), static () => CollectionPageSteps.Shows(Fashion.FashionPieceSlot.Lips));
        });
        Script.Then(1.0, () =>
        {
            var card = LipsCard()!;
            // Brings the card into view before the screenshot is requested at the end of this
            // step.
            Page()!.ScrollTo(card);
            // Single throws unless the card has exactly one box block, so a missing or doubled
            // block stops the tour.
            var block = card.Extensions.OfType<Events2.MakeupBox.GachaBoxCollectionSectionExtension>().Single();
            Log.Info("[MakeupBoxTour] card " + card.Collection!.GetDisplayName() + ": " + block.PurchaseCountText!.Text + " for " + block.PurchaseButton!.CurrencyAmountText!.Text + "; done");
            window.RequestScreenshot(screenshotPrefix + "_card.png");
        });
        Script.Then(0.5, () =>
        {
            var inside = GachaWhatsInside.Open(GachaRewardDialogs.ChallengeBoxName)!;
            // The collection page is still open, so the new dialog is given an order 10 above the
            // page's to lie over it.
            inside.DialogCanvas!.SortingOrder = Page()!.DialogCanvas!.SortingOrder + 10;
            WaitFor = static () => Inside() is { IsReadyForInput: true };
        });
        Script.Then(0.8, () =>
        {
            // Counts the pieces between line breaks: three lines give 3, and an empty text still
            // gives 1.
            Log.Info("[MakeupBoxTour] challenge box inside: " + Inside()!.ChancesText!.Text.Split('\n').Length + " chance lines");
            window.RequestScreenshot(screenshotPrefix + "_challenge_inside.png");
            IsDone = true;
        });
    }

    private static Collection.CollectionPageDialog? Page() => TourScenes.FindAny<Collection.CollectionPageDialog>();

    /// <summary>
    /// Null when the page is closed or has no card with this collection id.
    /// </summary>
    private static Collection.CollectionCard? LipsCard() => Page()?.Cards.FirstOrDefault(static c => c.Collection!.GetCollectionID() == "couture_lips");

    /// <summary>
    /// The target must exist already, as its centre is worked out at the call. The condition
    /// replaces the one held in WaitFor, so a step should call this only once, and last.
    /// </summary>
    private void Tap(Component target, Func<bool> until)
    {
        Pointer.Tap(PointerScript.Centre(target));
        WaitFor = until;
    }

    private static MakeupBoxCTAButton? Button() => TourScenes.FindAny<MakeupBoxCTAButton>();

    private static MakeupGachaDialog? Box() => TourScenes.FindAny<MakeupGachaDialog>();

    private static MakeupGachaWhatsInsideDialog? Inside() => TourScenes.FindAny<MakeupGachaWhatsInsideDialog>();

}
