/*
 * Builds the season pass's icon and main dialog in code: each builder lays out rects, art and
 * buttons, then hands the parts that change to the component that drives them. EventDialog passes
 * StepPanel and LoopingPanel on as delegates, so no panel exists until
 * SeasonPassEventDialog.SetUpDialog calls them, once for the looping prize and once for each step.
 * Nothing here reads a pass; what depends on one, such as the title, is filled in later. Themes
 * also serves the shop card, which reads it for its ribbon's colours.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The season pass's icon and its main dialog: the title, the timer, the "Free" and "Premium" columns, the scroll of the
/// looping panel and the step panels, and the premium, claim-all, information and close buttons.</summary>
public static class SeasonPassDialogTemplates
{
    public const string IconKey = "SeasonPassIcon";
    public const string EventDialogKey = "SeasonPassEventDialog";
    /// <summary>
    /// SeasonPassEventDialog opens the offer and the purchase reminder by the keys held in the
    /// pass's event data, not by these constants, so a changed value here has to change there too.
    /// </summary>
    public const string PremiumPassUnlockDialogKey = "PremiumPassUnlockDialog";
    public const string StartingDialogKey = "SeasonPassEventStartingDialog";
    public const string InstructionsDialogKey = "SeasonPassInstructionsDialog";
    public const string PurchaseReminderDialogKey = "SeasonPassEventPurchaseReminderDialog";
    public const string EndingDialogKey = "SeasonPassEndingDialog";
    /// <summary>
    /// Width of the viewport, the scrolled content and, less a margin of 8 on either side, the
    /// panels: 460 gives panels of 444.
    /// </summary>
    public const float ListWidth = 460;
    public const float ListHeight = 540;

    /// <summary>The dialogs by key; claimed rewards show in the plain event reward dialog.</summary>
    public static IEnumerable<KeyValuePair<string, Func<Runtime, BaseEventDialog>>> Dialogs() =>
    [
        new(EventDialogKey, EventDialog),
        new(PremiumPassUnlockDialogKey, SeasonPassSideDialogTemplates.PremiumPass),
        new(StartingDialogKey, SeasonPassSideDialogTemplates.Starting),
        new(InstructionsDialogKey, SeasonPassSideDialogTemplates.Instructions),
        new(PurchaseReminderDialogKey, SeasonPassSideDialogTemplates.Reminder),
        new(EndingDialogKey, SeasonPassSideDialogTemplates.Ending),
    ];

    /// <summary>The radial card with the pass's crown over its ring.</summary>
    public static EventIconTemplate IconTemplate() => new(IconKey, parent =>
    {
        var icon = EventIconTemplates.BuildRadial<SeasonPassRadialEventIcon, SeasonPassEventOrganizer>(parent, "SeasonPassEventIcon");
        // The crown lies over the card, so it gives up pointer input and leaves the tap to the
        // icon beneath.
        UiParts.Icon(icon.Rect, "art/icons/crown", 60, -24, 46).RaycastTarget = false;
        return icon;
    });

    public static SeasonPassEventDialog EventDialog(Runtime runtime)
    {
        // The title starts empty because SetUpDialog writes the event's title into it. The builder
        // has to supply both Frame and TitleText, which are used below without a null check.
        var dialog = PopupDialogBuilder.Build<SeasonPassEventDialog>(runtime, EventDialogKey, "", 500, 860, EventDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        // Comes first because later siblings draw over earlier ones: the timer, the column
        // headings and the buttons must end up above the header picture.
        HeaderBackground(frame, dialog.TitleText!);
        var pill = UiParts.Rect("Timer", frame, 0, 322, 220, 40);
        var pillArt = UiParts.Art(pill, "art/ui/button_blue");
        pillArt.RaycastTarget = false;
        // Both labels occupy the same spot on the pill, so they would overlap if TimerView filled
        // both at once.
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 0, 2, 200, 30), "", 24, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 0, 2, 200, 30), "", 24, colour: Color.White);
        dialog.TimerView = pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
        // The headings' x of -150 and 150 repeats the two Side calls in StepPanel; move them
        // together or the columns no longer line up with their prizes.
        Events2.SeasonPassUiParts.Pill(frame, "FreeHeader", "art/ui/button_pink", -150, 270, 150, "Free", 24);
        Events2.SeasonPassUiParts.Pill(frame, "PremiumHeader", "art/ui/button_gold", 150, 270, 150, "Premium", 24);
        frame.GameObject.AddComponent<SeasonPassDialogThemeSkinner>(t =>
        {
            t.CheckExpiredPasses = true;
            t.SkinningOptions = [.. Themes.Select(theme => new SeasonPassDialogSkinningData
            {
                ThemeOption = theme.Option, SpriteAndImagePairs = [new(theme.Pill, pillArt)],
            })];
        });
        // Centred at -20 and 540 high, the viewport reaches from -290 to 250, and 250 is exactly
        // the lower edge of the header band (303 - 106 / 2).
        var viewport = UiParts.Rect(SeasonPassEventDialog.StepsTargetName, frame, 0, -20, ListWidth, ListHeight);
        viewport.GameObject.AddComponent<RectMask>();
        // Fully transparent, yet it keeps its RaycastTarget setting while the panels' background
        // art switches its own off, so a drag across a panel still has a surface to land on.
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
        // Only a starting height: the dialog's Layout sets it to the larger of the panels' total
        // and the viewport. Two steps need 170 + 2 * 150 + 2 * 8 = 486 and stay at 540; three need
        // 644 and scroll.
        var content = UiParts.Rect("Steps", viewport, 0, 0, ListWidth, ListHeight);
        dialog.EventStepParent = content;
        dialog.EventScrollRect = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Horizontal = false;
            s.MovementType = MovementType.Clamped;
        });
        dialog.EventStepPanelPrefab = StepPanel;
        dialog.LoopingPrizePanelPrefab = LoopingPanel;
        // The premium button, the active marker and claim-all share one place. UpdateButtons keeps
        // at most one of them visible, so a new condition there must stay exclusive with the
        // others.
        dialog.ActivateButton = UiParts.Button(frame, "ActivateButton", "Get premium", -110, -358, 230, "art/ui/button_gold");
        // Has art and a label but no Button, so it shows the premium state without reacting to a
        // press.
        var active = UiParts.Rect("ActiveMarker", frame, -110, -358, 230, 84);
        UiParts.Art(active, "art/ui/button_gold").Color = Color.White.WithAlpha(150);
        UiParts.Icon(active, "art/icons/crown", -80, 4, 50);
        UiParts.Label(UiParts.Rect("Label", active, 24, 4, 150, 44), "Premium active", 24, colour: Color.White);
        dialog.ActiveButton = active.GameObject;
        dialog.ClaimAllButton = UiParts.Button(frame, "ClaimAllButton", "Claim all", -110, -358, 230, "art/ui/button_green");
        var info = SeasonPassUiParts.Badge(frame, "InfoButton", "art/ui/badge_teal", "?", 196, 322, 44);
        // The Button added next receives its clicks through this image, so the image must accept
        // raycasts.
        info.Badge.GetComponent<Image>()!.RaycastTarget = true;
        dialog.InfoButton = info.Badge.GameObject.AddComponent<Button>();
        dialog.ActivateButton.OnClick.AddListener(dialog.OnActivateButtonPress);
        dialog.ClaimAllButton.OnClick.AddListener(dialog.OnClaimAllRewards);
        dialog.InfoButton.OnClick.AddListener(dialog.OnInfoButtonPress);
        var close = UiParts.Button(frame, "CloseButton", "Close", 120, -358, 200, "art/ui/button_pink");
        close.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton = close;
        return dialog;
    }

    /// <summary>The pass's header artwork across the top of the frame's inside, cut to the band; the frame's rim is drawn again
    /// over it so the band takes the inside's rounded corners, and the title over that.</summary>
    private static void HeaderBackground(RectTransform frame, TextElement title)
    {
        var band = UiParts.Rect("HeaderBackground", frame, 0, 303, 462, 106);
        band.GameObject.AddComponent<RectMask>();
        // Much taller than the band, which masks it: shifted down by 40, the rect shows only its
        // strip from 13 below to 93 above its own centre.
        var picture = UiParts.Rect("Picture", band, 0, -40, 462, 822);
        // No sprite is set here; the image goes to the skinner added on the next line.
        var image = picture.GameObject.AddComponent<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; });
        frame.GameObject.AddComponent<SeasonPassEventDialogHeaderBackgroundSkinner>(s => s.HeaderBackgroundImage = image);
        UiParts.Art(UiParts.Stretched("Rim", frame), "art/ui/dialog_frame_rim").RaycastTarget = false;
        title.Transform.SetAsLastSibling();
    }

    /// <summary>Each colour theme's timer pill.</summary>
    public static readonly (SeasonPassThemeOption Option, string Pill)[] Themes =
    [
        (SeasonPassThemeOption.BLUE, "art/ui/button_blue"),
        (SeasonPassThemeOption.GREEN, "art/ui/button_green"),
        (SeasonPassThemeOption.ORANGE, "art/ui/button_gold"),
        (SeasonPassThemeOption.PURPLE, "art/ui/button_blue"),
        (SeasonPassThemeOption.RED, "art/ui/button_pink"),
    ];

    /// <summary>
    /// Layout reads each panel's real size, so the list adapts to a new height, but the offsets
    /// inside StepPanel are fixed numbers and would need adjusting by hand.
    /// </summary>
    public const float StepPanelHeight = 150;

    /// <summary>A step: free prize left, the step's circle and progress in the middle, premium prize right.</summary>
    public static SeasonPassEventStepPanel StepPanel(RectTransform parent)
    {
        var rect = UiParts.Rect("StepPanel", parent, 0, 0, ListWidth - 16, StepPanelHeight);
        UiParts.Art(rect, "art/ui/panel").RaycastTarget = false;
        var backing = UiParts.Stretched("InProgress", rect);
        UiParts.Art(backing, "art/ui/button_gold").Color = Color.White.WithAlpha(110);
        backing.GetComponent<Image>()!.RaycastTarget = false;
        var vipBack = UiParts.Rect("PremiumSide", rect, 112, 0, 200, StepPanelHeight - 12);
        UiParts.Art(vipBack, "art/ui/button_gold").Color = Color.White.WithAlpha(60);
        vipBack.GetComponent<Image>()!.RaycastTarget = false;
        // The two circles lie on top of each other and the step panel gets both to switch between;
        // only the incomplete one passes on its text, as the complete one carries a check icon.
        var incomplete = SeasonPassUiParts.Badge(rect, "Incomplete", "art/ui/badge_teal", "", 0, 20, 62);
        var complete = SeasonPassUiParts.Badge(rect, "Complete", "art/ui/badge_gold", "", 0, 20, 62);
        UiParts.Icon(complete.Badge, "art/icons/check", 0, 0, 36);
        var bar = SeasonPassUiParts.Bar(rect, "Progress", 0, -42, 96);
        // Sits at the centre of the progress bar, so the two are meant to be shown in turn.
        var locked = UiParts.Icon(rect, "art/icons/lock", 0, -42, 26);
        var panel = rect.GameObject.AddComponent<SeasonPassEventStepPanel>(p =>
        {
            p.InProgressStepBacking = backing.GameObject;
            p.IncompleteStepCircle = incomplete.Badge.GameObject;
            p.LockedStepIndexText = incomplete.Text;
            p.CompleteStepCircle = complete.Badge.GameObject;
            p.StepProgressBar = bar.Fill;
            p.StepProgressBarRoot = bar.Root.GameObject;
            p.InProgressStepCountText = bar.Count;
            p.LockedStepIcon = locked.GameObject;
        });
        // Side writes into the object it receives, so Free and Vip must already exist on the new
        // component and be reference types; with a struct the assignments would be lost.
        Side(panel.Free, rect, "FreeClaimButton", -150);
        Side(panel.Vip, rect, "VipClaimButton", 150);
        // Added last so that it draws over the prize. It nearly coincides with the premium
        // checkmark, which Side puts at 150 + 44 = 194.
        panel.VipLock = UiParts.Icon(rect, "art/icons/lock", 188, 52, 34).GameObject;
        return panel;
    }

    /// <summary>
    /// Fills one half of a step panel around the centre x. The checkmark's offset is not mirrored:
    /// it lands at -106 for the free side and 194 for the premium side, right of the prize in both.
    /// </summary>
    private static void Side(SeasonPassPanelSide side, RectTransform panel, string claimName, float x)
    {
        side.PrizeParent = UiParts.Rect("Prize", panel, x, 23, 96, 96);
        side.ClaimButton = SeasonPassUiParts.SmallButton(panel, claimName, "Claim", x, -50, 110, "art/ui/button_green");
        side.ClaimedCheckmark = UiParts.Icon(panel, "art/icons/check", x + 44, 52, 34).GameObject;
        side.PopArea = UiParts.Rect("Pops", panel, x, 20, 110, 110);
    }

    /// <summary>The looping prize: its picture, what to do next or the prizes waiting with their claim, and the loop's progress.</summary>
    public static SeasonPassLoopingPrizePanel LoopingPanel(RectTransform parent)
    {
        // Its height of 170 is separate from StepPanelHeight; Layout takes it from the rect when
        // it stacks this panel above the steps.
        var rect = UiParts.Rect("LoopingPanel", parent, 0, 0, ListWidth - 16, 170);
        UiParts.Art(rect, "art/ui/panel").RaycastTarget = false;
        UiParts.Art(UiParts.Stretched("Glow", rect), "art/ui/button_gold").Color = Color.White.WithAlpha(80);
        UiParts.Label(UiParts.Rect("Title", rect, 0, 60, 400, 34), "Looping prize", 26, colour: Color.FromHex("#C98A00"));
        var prize = UiParts.Rect("Prize", rect, -140, -12, 90, 90);
        var amount = SeasonPassUiParts.Badge(rect, "ClaimAmount", "art/ui/badge_pink", "", -98, 28, 46);
        // This rect spans y from -62 to 34 and so covers the claim button centred at -40; the
        // instructions and the claim have to take turns.
        var instructions = SeasonPassUiParts.Note(rect, "Instructions", "", 60, -14, 270, 96, 20);
        var bar = SeasonPassUiParts.Bar(rect, "LoopProgress", 60, 24, 220);
        var claim = SeasonPassUiParts.SmallButton(rect, "ClaimButton", "Claim", 60, -40, 150, "art/ui/button_green");
        // Created after the prize and centred on the same x, so whatever appears in it draws over
        // the picture.
        var pops = UiParts.Rect("Pops", rect, -140, 0, 100, 100);
        var panel = rect.GameObject.AddComponent<SeasonPassLoopingPrizePanel>(p =>
        {
            p.LoopingPrizeParent = prize;
            p.ClaimAmountIcon = amount.Badge.GameObject;
            p.ClaimAmountText = amount.Text;
            p.LoopingPrizeInstructions = instructions;
            p.PrizeProgressBar = bar.Fill;
            p.PrizeProgressBarRoot = bar.Root.GameObject;
            p.InProgressStepCountText = bar.Count;
            p.ClaimPrizeButton = claim;
            p.PopArea = pops;
        });
        panel.VipLock = UiParts.Icon(rect, "art/icons/lock", -100, -46, 36).GameObject;
        return panel;
    }
}
