/*
 * Builds the pass's side dialogs in code, one method for each. Each method has PopupDialogBuilder
 * make the popup under its dialog key, adds labels, icons and buttons to the frame, and stores in
 * the dialog's properties the parts it will change later. Button clicks are wired to the dialog's
 * own methods, so the behaviour lives in the dialog classes and only layout and wiring are here.
 * Positions are offsets within the parent, and the methods share no state.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The dialogs around the season pass: the premium pass offer with its before and after faces, the starting dialog,
/// the instructions and the two-screen premium reminder.</summary>
public static class SeasonPassSideDialogTemplates
{
    /// <summary>
    /// Ten above the event dialogs' order, so these sort over the pass dialog they accompany.
    /// </summary>
    public const int SortingOrder = EventDialogTemplates.SortingOrder + 10;

    public const string InstructionsText = "Win levels to fill the steps of the pass. Every step has a free prize, and the premium pass adds a second prize to each step.\n\n"
        + "After the last step the looping prize can be won again and again until the season ends.\n\n"
        + "When the season ends you have a few more days to claim what you won.";

    /// <summary>
    /// Both faces are stretched over the same frame, so only one may be active at a time; the offer
    /// starts active and the thanks face is switched off below.
    /// </summary>
    public static PremiumPassUnlockDialog PremiumPass(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<PremiumPassUnlockDialog>(runtime, SeasonPassDialogTemplates.PremiumPassUnlockDialogKey, "Premium pass", 470, 640, SortingOrder);
        var frame = dialog.Frame!;
        var before = UiParts.Stretched("PrePurchase", frame);
        UiParts.Icon(before, "art/icons/crown", 0, 196, 96);
        dialog.UpsellText = SeasonPassUiParts.Note(before, "Upsell", "", 0, 106, 400, 90, 24);
        dialog.PrizesParent = UiParts.Rect("Prizes", before, 0, -6, 400, 110);
        var ribbon = UiParts.Rect("ExtraMoves", before, 0, -78, 300, 36);
        // The ribbon is only decoration, so its art is kept from catching clicks.
        UiParts.Art(ribbon, "art/ui/button_pink").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", ribbon, 0, 2, 280, 28), "Extra moves included", 20, colour: Color.White);
        // Hidden until the dialog, which holds it as ExtraMovesParent, turns it on.
        ribbon.GameObject.SetActive(false);
        dialog.ExtraMovesParent = ribbon.GameObject;
        var buy = UiParts.Button(before, "BuyButton", "", 0, -140, 300, "art/ui/button_gold");
        dialog.BuyButton = buy;
        buy.OnClick.AddListener(dialog.OnBuyClicked);
        // The button is made with an empty caption; its label is looked up among its children so
        // that the dialog can write the text later.
        dialog.BuyButtonText = buy.GetComponentInChildren<TextElement>();
        // Sits at the same spot as the buy button, so the two would overlap if shown together; the
        // dialog gets this one as ExpiredBlurbParent to switch it.
        var expired = UiParts.Rect("Expired", before, 0, -140, 320, 60);
        UiParts.Art(expired, "art/ui/button_grey").RaycastTarget = false;
        UiParts.Label(UiParts.Rect("Text", expired, 0, 2, 300, 44), "This season has ended", 24, colour: Color.White);
        dialog.ExpiredBlurbParent = expired.GameObject;
        dialog.MessageText = SeasonPassUiParts.Note(before, "Message", "", 0, -198, 400, 44, 20);
        dialog.CloseButton = UiParts.Button(before, "CloseButton", "Not now", 0, -262, 220, "art/ui/button_pink");
        dialog.CloseButton.OnClick.AddListener(dialog.OnCloseClicked);
        dialog.PrePurchaseParent = before.GameObject;
        var after = UiParts.Stretched("PostPurchase", frame);
        UiParts.Icon(after, "art/icons/crown", 0, 150, 140);
        UiParts.Label(UiParts.Rect("Thanks", after, 0, 30, 400, 50), "Premium unlocked!", 34);
        SeasonPassUiParts.Note(after, "Details", "Your premium prizes are ready to claim in the pass.", 0, -40, 400, 70, 24);
        dialog.TapToContinueButton = UiParts.Button(after, "ContinueButton", "Continue", 0, -200, 240, "art/ui/button_green");
        dialog.TapToContinueButton.OnClick.AddListener(dialog.OnContinueClicked);
        // Switched off only after its children are built, so the dialog first appears with the
        // offer.
        after.GameObject.SetActive(false);
        dialog.PostPurchaseParent = after.GameObject;
        return dialog;
    }

    public static SeasonPassEventStartingDialog Starting(Runtime runtime)
    {
        // The title is left empty here because the dialog's SetUpDialog writes the event's own
        // title into it.
        var dialog = PopupDialogBuilder.Build<SeasonPassEventStartingDialog>(runtime, SeasonPassDialogTemplates.StartingDialogKey, "", 470, 600, SortingOrder);
        var frame = dialog.Frame!;
        UiParts.Label(UiParts.Rect("New", frame, 0, 200, 400, 36), "A new season pass is here!", 28);
        UiParts.Icon(frame, "art/icons/crown", 0, 90, 150);
        // The sprite is passed to the tutorial as its character graphic; if it is null, the
        // tutorial starts without one.
        dialog.HeroGraphic = GameAssets.For(runtime).LoadSprite(SeasonPassEventDialog.HeroGraphicAddress, out _);
        // The same name goes into the hook's list below. Keep the two equal, since the dialog
        // passes this one to the hook when it starts the tutorial; an empty name skips the
        // tutorial.
        dialog.TutorialToPlay = SeasonPassEventDialog.TutorialName;
        dialog.TutorialHook = dialog.GameObject.AddComponent<TutorialKit.TutorialHook>();
        dialog.TutorialHook.TutorialInfos.Add(new TutorialKit.TutorialLevelNameInfo { Name = SeasonPassEventDialog.TutorialName });
        SeasonPassUiParts.Note(frame, "Text", "Win levels to fill its steps and claim a prize at every step. The premium pass adds a second prize to each one.",
            0, -50, 400, 120, 24);
        dialog.StartButton = UiParts.Button(frame, "StartButton", "Let's go!", 0, -220, 260, "art/ui/button_green");
        dialog.StartButton.OnClick.AddListener(dialog.OnStartButtonPress);
        return dialog;
    }

    public static SeasonPassEndingDialog Ending(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonPassEndingDialog>(runtime, SeasonPassDialogTemplates.EndingDialogKey, "", 470, 520, SortingOrder);
        var frame = dialog.Frame!;
        UiParts.Icon(frame, "art/icons/crown", 0, 110, 130);
        // Starts blank and is handed to the dialog as SummaryText, since the wording is not fixed
        // here as it is in the instructions.
        dialog.SummaryText = SeasonPassUiParts.Note(frame, "Summary", "", 0, -50, 400, 140, 24);
        dialog.ContinueButton = UiParts.Button(frame, "ContinueButton", "Continue", 0, -190, 240, "art/ui/button_green");
        dialog.ContinueButton.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    /// <summary>
    /// The text is constant, so the dialog needs only its button, which closes it.
    /// </summary>
    public static SeasonPassInstructionsDialog Instructions(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonPassInstructionsDialog>(runtime, SeasonPassDialogTemplates.InstructionsDialogKey, "How it works", 470, 620, SortingOrder);
        var frame = dialog.Frame!;
        SeasonPassUiParts.Note(frame, "Text", InstructionsText, 0, 20, 400, 400, 24);
        dialog.ContinueButton = UiParts.Button(frame, "ContinueButton", "Got it", 0, -240, 240, "art/ui/button_green");
        dialog.ContinueButton.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    public static SeasonPassEventPurchaseReminderDialog Reminder(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<SeasonPassEventPurchaseReminderDialog>(runtime, SeasonPassDialogTemplates.PurchaseReminderDialogKey, "Premium pass", 470, 520, SortingOrder);
        var frame = dialog.Frame!;
        UiParts.Icon(frame, "art/icons/crown", 0, 120, 110);
        // Filled in screen order, because the first entry becomes Screen1Text and the second
        // Screen2Text after the loop.
        var texts = new List<TextElement>();
        // The order of these pairs is the order of the screens. Both start active; opening the
        // dialog calls ProgressDialog, which leaves only the first one on.
        foreach (var (name, caption) in new[] { ("Screen1", "Next"), ("Screen2", "Show me") })
        {
            var screen = UiParts.Stretched(name, frame);
            texts.Add(SeasonPassUiParts.Note(screen, "Text", "", 0, -10, 400, 120, 26));
            var next = UiParts.Button(screen, "ContinueButton", caption, 0, -180, 240, "art/ui/button_gold");
            // Both buttons share one handler that counts. Opening moves the index from -1 to 0,
            // "Next" to 1 and "Show me" to 2, which equals the number of buttons and closes the
            // dialog.
            next.OnClick.AddListener(dialog.ProgressDialog);
            // Buttons and screens must be added in pairs: ProgressDialog takes its end from the
            // button count but switches the entries of StepParents.
            dialog.ContinueButtons.Add(next);
            dialog.StepParents.Add(screen.GameObject);
        }
        (dialog.Screen1Text, dialog.Screen2Text) = (texts[0], texts[1]);
        return dialog;
    }
}
