/*
 * Assembles the collection event's dialogs in code and lists their builders by key. Each builder
 * lays parts out in the popup's frame and assigns them to the dialog's properties, which the
 * dialog's SetUpDialog later fills with event data. The starting and ladder dialogs share the
 * current step's row, the season pass line and the top prize box. The ladder also receives
 * StepPanel as a factory and calls it once per step when it is set up.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The collection event's dialogs by key: the starting dialog, the ladder dialog with its step panels, and the step track.</summary>
public static class CollectionEventDialogTemplates
{
    public const string StartingDialogKey = "CollectionEventStartingDialog";
    public const string EventDialogKey = "CollectionEventDialog";
    public const string LevelDialogKey = "LevelCollectionEventDialog";
    /// <summary>
    /// Used both for the size of a panel and for the spacing of the ladder; the two must agree, or
    /// neighbouring panels would overlap or leave gaps in the timeline.
    /// </summary>
    public const float StepPanelHeight = 116;

    public static IEnumerable<KeyValuePair<string, Func<Runtime, BaseEventDialog>>> Entries() =>
    [
        new(StartingDialogKey, Starting),
        new(EventDialogKey, Ladder),
        new(LevelDialogKey, LevelCollectionEventDialogTemplate.Build),
    ];

    /// <summary>
    /// Both the popup entries and PopupOrder are made from this array, so its order is the order in
    /// the JSON items. A dialog added to Entries alone gets neither.
    /// </summary>
    private static readonly string[] PopupKeys = [StartingDialogKey, EventDialogKey, LevelDialogKey];

    /// <summary>The dialogs a collection event queues by itself, as popups the main menu's queue knows; the leaderboard teaser and
    /// results it queues in leaderboard mode are the leaderboard event's own popups.</summary>
    public static IEnumerable<DialogDictionaryEntry> PopupEntries() => PopupKeys.Select(static key => new DialogDictionaryEntry(key, null));

    /// <summary>Their keys as a JSON list's items, in the order they show.</summary>
    public static string PopupOrder => string.Join(", ", PopupKeys.Select(static key => "\"" + key + "\""));

    /// <summary>
    /// Only the layout is made here. Timer, prize, description and step row stay without event data
    /// until SetUpDialog runs.
    /// </summary>
    public static CollectionEventStartingDialog Starting(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<CollectionEventStartingDialog>(runtime, StartingDialogKey, "", 500, 710, EventDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        dialog.TimerView = EventDialogTemplates.Timer(frame, 242);
        UiParts.Label(UiParts.Rect("GrandPrizeCaption", frame, 0, 196, 300, 34), "Grand prize", 26);
        UiParts.Icon(frame, "art/events/pop_glow", 0, 104, 190);
        dialog.GrandPrizeRewardIconParent = UiParts.Rect("GrandPrize", frame, 0, 104, 130, 130);
        dialog.EventDescription = UiParts.Label(UiParts.Rect("Description", frame, 0, 6, 440, 64), "", 26, bold: false);
        Head(dialog, frame, -78);
        var play = UiParts.Button(frame, "PlayButton", "Play", 0, -168, 240, "art/ui/button_green");
        play.OnClick.AddListener(dialog.OnPlayButtonPress);
        var steps = UiParts.Button(frame, "StepsButton", "All prizes", -112, -262, 210, "art/ui/button_blue");
        // Leads to the ladder dialog through the pair's swap, so this dialog is hidden rather than
        // closed and can be reopened from there.
        steps.OnClick.AddListener(dialog.OpenEventDialog);
        dialog.EventDialogButton = steps;
        var close = UiParts.Button(frame, "CloseButton", "Close", 112, -262, 210);
        close.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton = close;
        dialog.SeasonPassEventNameText = SeasonPassName(frame, -310);
        // The returned rect is the inner prize spot, whose parent box is what the dialog shows or
        // hides.
        dialog.LeaderboardPrizeParent = TopPrize(frame, 176, 104);
        return dialog;
    }

    /// <summary>
    /// The content and the panel factory are handed over here, but no panel exists until
    /// InstantiateStepPanels knows the event's steps.
    /// </summary>
    public static CollectionEventDialog Ladder(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<CollectionEventDialog>(runtime, EventDialogKey, "", 500, 770, EventDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        dialog.TimerView = EventDialogTemplates.Timer(frame, 272);
        Head(dialog, frame, 212);
        var viewport = UiParts.Rect("Viewport", frame, 0, -34, 440, 380);
        // The mask cuts off panels outside the 380 high window, which shows a little over three
        // panels of 116 at once.
        viewport.GameObject.AddComponent<RectMask>();
        // Fully transparent, so it draws nothing, yet it gives the viewport a graphic of its own
        // for the pointer to hit between the cards.
        viewport.GameObject.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
        var content = UiParts.Rect("Steps", viewport, 0, 0, 440, 380);
        // With anchor and pivot both at the top centre, a Y of 0 lines the content's top up with
        // the viewport's, and a positive Y moves it up to reveal lower steps. CentreOnCurrentStep
        // computes its offset on that basis. The height of 380 is only a start; it becomes the
        // number of steps times the panel height.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        dialog.EventScrollRect = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
            s.Horizontal = false;
            // Clamped stops dragging at the content's ends, the same range that
            // CentreOnCurrentStep keeps to.
            s.MovementType = MovementType.Clamped;
        });
        dialog.CollectionStepsParent = content;
        dialog.StepPanelHeight = StepPanelHeight;
        // Passed as a method, not called: the dialog runs it for each step with the content as the
        // parent.
        dialog.CollectionStepPanel = StepPanel;
        var intro = UiParts.Button(frame, "IntroButton", "Intro", -160, -288, 150, "art/ui/button_blue");
        intro.OnClick.AddListener(dialog.OpenStartingDialog);
        dialog.StartingDialogButton = intro;
        var play = UiParts.Button(frame, "PlayButton", "Play", 0, -288, 150, "art/ui/button_green");
        play.OnClick.AddListener(dialog.OnPlayButtonPress);
        var close = UiParts.Button(frame, "CloseButton", "Close", 160, -288, 150);
        close.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton = close;
        dialog.SeasonPassEventNameText = SeasonPassName(frame, -336);
        dialog.LeaderboardPrizeParent = TopPrize(frame, 188, 272);
        return dialog;
    }

    /// <summary>The line under the buttons that names the running season pass the collected items also count for.</summary>
    private static TextElement SeasonPassName(RectTransform frame, float y)
    {
        // The text must stay a direct child of the pill, because the dialog switches the text's
        // parent off when no season pass runs, which hides the crown and backing along with it.
        var pill = UiParts.Rect("SeasonPassName", frame, 0, y, 330, 34);
        UiParts.Art(pill, "art/ui/button_gold").RaycastTarget = false;
        UiParts.Icon(pill, "art/icons/crown", -142, 2, 30).RaycastTarget = false;
        var text = UiParts.Label(UiParts.Rect("Text", pill, 14, 2, 280, 26), "", 20, colour: Color.White);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>The leaderboard's top prize with its caption.</summary>
    private static RectTransform TopPrize(RectTransform frame, float x, float y)
    {
        // Caption and prize spot share this box so that switching off the prize spot's parent
        // removes both for an event without a leaderboard.
        var box = UiParts.Rect("LeaderboardTopPrize", frame, x, y, 96, 96);
        UiParts.Label(UiParts.Rect("Caption", box, 0, 40, 110, 22), "Top prize", 16).RaycastTarget = false;
        return UiParts.Rect("Prize", box, 0, -8, 64, 64);
    }

    /// <summary>The current step's row: goal picture, progress bar with its numbers, and the step's reward.</summary>
    private static void Head(CollectionEventHeadDialog dialog, RectTransform frame, float y)
    {
        // Goal picture on the left, bar in the middle, reward on the right. The parts go into
        // properties of the shared base class, so one row layout serves both dialogs.
        var row = UiParts.Rect("CurrentStep", frame, 0, y, 440, 90);
        UiParts.Art(row, "art/ui/panel").RaycastTarget = false;
        dialog.CurrentCollectionGoalImage = CollectionEventDialogParts.Picture(row, "Goal", -176, 0, 70);
        (dialog.EventStepProgressSlider, dialog.EventStepProgressText) = CollectionEventDialogParts.ProgressBar(row, -10, 0, 240, 36);
        dialog.RewardIconParent = UiParts.Rect("Reward", row, 170, 0, 80, 80);
    }

    /// <summary>
    /// Makes one ladder row with every state's parts present: both badges, glow, check and lock.
    /// Which of them show is left to the panel's own set-up, called right after this by
    /// InstantiateStepPanels.
    /// </summary>
    public static CollectionEventStepPanel StepPanel(RectTransform parent)
    {
        var rect = UiParts.Rect("StepPanel", parent, 0, 0, 420, StepPanelHeight);
        // Anchored to the content's top, since the ladder places each panel by a negative offset
        // from there.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        // Each half is 58 high and centred 29 above or below the middle, so together they span the
        // panel's full 116 and meet the halves of the neighbouring panels in one unbroken line.
        var top = UiParts.Rect("TopHalfTimeline", rect, -150, StepPanelHeight / 4, 12, StepPanelHeight / 2);
        UiParts.Art(top, "art/ui/progress_background").RaycastTarget = false;
        var bottom = UiParts.Rect("BottomHalfTimeline", rect, -150, -StepPanelHeight / 4, 12, StepPanelHeight / 2);
        UiParts.Art(bottom, "art/ui/progress_background").RaycastTarget = false;
        // At 316 by 108 behind a card of 300 by 96, the glow shows as a rim 8 wide at the sides
        // and 6 at the top and bottom.
        var glow = UiParts.Rect("ActiveStepGlow", rect, 40, 0, 316, 108);
        UiParts.Art(glow, "art/ui/button_gold").RaycastTarget = false;
        var card = UiParts.Rect("Card", rect, 40, 0, 300, 96);
        // Unlike the decorations, the card keeps its raycast setting, because the button on it
        // needs the clicks.
        UiParts.Art(card, "art/ui/panel");
        var button = card.GameObject.AddComponent<Button>();
        // Both badges take the same spot on the timeline, as check and lock do on the card, so
        // showing two of a pair at once would stack them.
        var completed = Badge(rect, "CompletedStepCount", "art/ui/badge_teal", out var completedText);
        var inProgress = Badge(rect, "InProgressStepCount", "art/ui/badge_gold", out var inProgressText);
        var reward = UiParts.Rect("Reward", card, -20, 0, 84, 84);
        var check = UiParts.Icon(card, "art/icons/check", 100, 0, 56);
        var lockImage = UiParts.Icon(card, "art/icons/lock", 100, 0, 52);
        var panel = rect.GameObject.AddComponent<CollectionEventStepPanel>(p =>
        {
            p.PanelRectTransform = rect;
            p.ActiveStepGlow = glow.GameObject;
            p.CompletedStepCountBacking = completed;
            p.CompletedStepCountText = completedText;
            p.InProgressStepCountBacking = inProgress;
            p.InProgressStepCountText = inProgressText;
            p.TopHalfTimeline = top.GameObject;
            p.BottomHalfTimeline = bottom.GameObject;
            p.RewardIconParent = reward;
            p.CheckmarkImage = check.GameObject;
            p.LockImage = lockImage.GameObject;
            p.PopupButton = button;
        });
        // Hooked up after the panel is made, as the listener is the panel's own method.
        button.OnClick.AddListener(panel.OnButtonPress);
        return panel;
    }

    private static GameObject Badge(RectTransform panel, string name, string art, out TextElement number)
    {
        // Centred at -150, the same as the timeline halves, so the number sits on the line. The
        // backing is returned for switching on and off, the text for writing the number.
        var badge = UiParts.Rect(name, panel, -150, 0, 60, 60);
        UiParts.Art(badge, art, ImageType.Simple).RaycastTarget = false;
        number = UiParts.Label(UiParts.Rect("Number", badge, 0, 2, 48, 40), "", 28, colour: Color.White);
        number.RaycastTarget = false;
        return badge.GameObject;
    }
}
