/*
 * Builds the watch-ads dialog and its menu icon in code. Dialog lays out the parts, stores them in
 * the WatchAdsEventDialog properties that drive them, and hooks the buttons to the dialog's
 * handlers. It writes only fixed texts, since SetUpDialog later supplies the event's goals, sprite
 * and button states. StepIcon makes one card, and SetUpDialog hides the cards that have no step.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The watch-ads event's dialog (its track, step icons, watch and accept buttons) and its menu icon.</summary>
public static class WatchAdsDialogTemplates
{
    public const string DialogKey = "WatchAdsEventDialog";
    public const string IconKey = "WatchAdsIcon";
    /// <summary>
    /// The number of cards built, and so the most steps the dialog can show: a sixth step would
    /// have no card.
    /// </summary>
    public const int MaxSteps = 5;
    /// <summary>
    /// WatchAdsEventDialog.StepSpacing holds its own 92 and SetUpDialog places the shown cards
    /// again with it, so changing the gap means changing both.
    /// </summary>
    public const float StepSpacing = 92;
    private const float TrackWidth = 380;

    public static EventIconTemplate Icon() => new(IconKey, static parent => EventIconTemplates.BuildRadial<WatchAdsEventRadialEventIcon, WatchAdsEventOrganizer>(parent, IconKey));

    public static WatchAdsEventDialog Dialog(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<WatchAdsEventDialog>(runtime, DialogKey, "", 500, 680, EventDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        var pill = UiParts.Rect("Timer", frame, 0, 244, 220, 40);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        // Hours and days take the same place in the pill, so only one of them can be readable at a
        // time.
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 0, 2, 200, 30), "", 24, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 0, 2, 200, 30), "", 24, colour: Color.White);
        dialog.TimerView = pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
        dialog.EventDescription = UiParts.Label(UiParts.Rect("Description", frame, 0, 188, 450, 40), "", 26, bold: false);
        var track = UiParts.Rect("Track", frame, 24, 120, TrackWidth, 34);
        UiParts.Art(track, "art/ui/progress_background").RaycastTarget = false;
        // The dialog moves the bar through FillAmount, which needs a filled image; the bar is 8
        // units narrower than the track, leaving 4 at each end.
        var fill = UiParts.Art(UiParts.Rect("Fill", track, 0, 0, TrackWidth - 8, 26), "art/ui/progress_fill", ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        dialog.ProgressFill = fill;
        dialog.ProgressText = UiParts.Label(UiParts.Rect("Count", track, 0, 2, 200, 28), "", 22, colour: Color.White);
        dialog.ProgressTrackerImage = UiParts.Icon(frame, "art/icons/cash", -198, 120, 52);
        for (var i = 0; i < MaxSteps; i++)
            dialog.StepIcons.Add(StepIcon(frame, i));
        // Watch and accept share one position, which works because SetUpDialog shows exactly one
        // of them, depending on whether a reward waits.
        var watch = UiParts.Button(frame, "WatchAdButton", "", 0, -170, 330, "art/ui/button_green");
        watch.OnClick.AddListener(dialog.OnWatchAdsButtonPressed);
        dialog.WatchAdButton = watch;
        // The button is built without a label, and its text is kept so that the dialog can swap
        // the wording for the cooldown.
        dialog.WatchAdButtonText = watch.GetComponentInChildren<TextElement>();
        dialog.WatchAdButtonText!.Text = dialog.WatchAdButtonString;
        var accept = UiParts.Button(frame, "AcceptButton", "Collect rewards", 0, -170, 330, "art/ui/button_gold");
        accept.OnClick.AddListener(dialog.OnClickAcceptRewards);
        dialog.AcceptRewardsButton = accept;
        var close = UiParts.Button(frame, "CloseButton", "Close", 0, -272, 200, "art/ui/button_pink");
        close.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton = close;
        return dialog;
    }

    private static WatchAdsStepIcon StepIcon(RectTransform frame, int index)
    {
        // Centres the row on the frame: indexes 0 to 4 give -184, -92, 0, 92 and 184.
        var card = UiParts.Rect("Step" + index, frame, (index - (MaxSteps - 1) / 2f) * StepSpacing, 0, 86, 150);
        var backing = UiParts.Art(card, "art/ui/panel");
        backing.RaycastTarget = false;
        var place = UiParts.Rect("Reward", card, 0, 18, 70, 70);
        var goal = UiParts.Label(UiParts.Rect("Goal", card, 0, -52, 86, 30), "", 18, bold: false);
        var check = UiParts.Icon(card, "art/icons/check", 28, 52, 36);
        return card.GameObject.AddComponent<WatchAdsStepIcon>(s => (s.Backing, s.RewardPlace, s.GoalText, s.Check) = (backing, place, goal, check.GameObject));
    }
}
