/*
 * Maps dialog keys to build functions and holds the builder of the level-goal dialog. The
 * dictionary receives functions rather than finished dialogs, so the level-goal dialog's objects
 * come into being when its function is called with a runtime. That builder starts from a framed
 * popup, adds the parts inside the frame and wires them to the dialog component, leaving the goal
 * text empty and the steps area without children.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The event dialogs by key: the level-goal event's dialog, a framed panel with its timer, steps, Play and Close.</summary>
public static class EventDialogTemplates
{
    public const string LevelGoalEventDialogKey = "LevelGoalEventDialog";
    public const int SortingOrder = 210;

    public const string DictionaryName = "EventDialogDictionary";

    /// <summary>
    /// Sets from other template classes come first, then the singly listed dialogs. A new dialog
    /// must join one of those sets or get its own line here, or its key is missing from this
    /// dictionary.
    /// </summary>
    public static PopupDialogDictionaryScriptableObject Dictionary() => new(DictionaryName,
    [
        .. SeasonPassDialogTemplates.Dialogs().Concat(CollectionEventDialogTemplates.Entries()).Concat(EventLeaderboardDialogTemplates.Entries)
            .Select(static entry => new PopupDialogParameter(entry.Key, entry.Value)),
        new(LevelGoalEventDialogKey, LevelGoal),
        new(OfferDialogTemplates.SaleDialogKey, OfferDialogTemplates.Sale),
        new(OfferDialogTemplates.TreasureDialogKey, OfferDialogTemplates.Treasure),
        new(WatchAdsDialogTemplates.DialogKey, WatchAdsDialogTemplates.Dialog),
        new(ReferAFriendDialogTemplates.DialogKey, ReferAFriendDialogTemplates.Dialog),
    ]);

    public static LevelGoalEventDialog LevelGoal(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<LevelGoalEventDialog>(runtime, LevelGoalEventDialogKey, "", 480, 560, SortingOrder);
        var frame = dialog.Frame!;
        // The parts stack without overlap: timer from y 166 to 206, goal from 125 to 159, steps
        // from -180 to 120, buttons centred at -222.
        dialog.TimerView = Timer(frame, 186);
        dialog.GoalText = UiParts.Label(UiParts.Rect("Goal", frame, 0, 142, 420, 34), "", 24, bold: false);
        dialog.StepsParent = UiParts.Rect("Steps", frame, 0, -30, 420, 300);
        var play = UiParts.Button(frame, "PlayButton", "Play", -100, -222, 180, "art/ui/button_green");
        play.OnClick.AddListener(dialog.OnPlayButtonPress);
        var close = UiParts.Button(frame, "CloseButton", "Close", 100, -222, 180, "art/ui/button_pink");
        close.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton = close;
        return dialog;
    }

    /// <summary>The remaining-time pill of an event dialog, centred at <paramref name="y"/> in its frame.</summary>
    public static TimerView Timer(RectTransform frame, float y)
    {
        var pill = UiParts.Rect("Timer", frame, 0, y, 220, 40);
        UiParts.Art(pill, "art/ui/button_blue").RaycastTarget = false;
        // Both labels cover the same rectangle, so text in both at once would overlap.
        var hours = UiParts.Label(UiParts.Rect("Hours", pill, 0, 2, 200, 30), "", 24, colour: Color.White);
        var days = UiParts.Label(UiParts.Rect("Days", pill, 0, 2, 200, 30), "", 24, colour: Color.White);
        return pill.GameObject.AddComponent<TimerView>(t => (t.HoursTimerText, t.DaysTimerText) = (hours, days));
    }
}
