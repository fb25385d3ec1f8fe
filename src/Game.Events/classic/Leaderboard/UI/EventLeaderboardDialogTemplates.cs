/*
 * Builds the leaderboard dialogs in code: each builder makes a popup frame, places fixed children
 * in it and hands the parts that change at run time to the dialog's properties. Entries pairs each
 * key with its builder, so a dialog is made only when its function is called with a runtime. The
 * builders keep no state between calls. Texts left empty here wait for their dialog, as
 * EventLeaderboardDialog fills its list and pinned row once it is set up.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common;

/// <summary>The three event leaderboard dialogs by key: the invitation, the standings and the results.</summary>
public static class EventLeaderboardDialogTemplates
{
    /// <summary>
    /// The mode opens dialogs by key strings taken from its definition, so a definition that means
    /// one of these dialogs must hold exactly this text.
    /// </summary>
    public const string StartingDialogKey = "EventLeaderboardStartingDialog";
    public const string EventDialogKey = "EventLeaderboardDialog";
    public const string ResultsDialogKey = "EventLeaderboardResultsDialog";
    public const string InstructionsDialogKey = "EventLeaderboardInstructionsDialog";
    public const string InstructionsText = "Every level you win scores for you on the board.\nWhen the race ends, the higher your place, the bigger your prize.";

    /// <summary>The dialogs the leaderboard mode queues on the main menu's popup queue.</summary>
    public static readonly string[] PopupKeys = [ResultsDialogKey, StartingDialogKey];

    /// <summary>
    /// Each read makes a new collection but builds no dialog; the methods fit the shared function
    /// type because their return types derive from BaseEventDialog.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, Func<Runtime, BaseEventDialog>>> Entries =>
    [
        new(StartingDialogKey, Starting),
        new(EventDialogKey, Standings),
        new(ResultsDialogKey, Results),
        new(InstructionsDialogKey, Instructions),
    ];

    public static LeaderboardInstructionsDialog Instructions(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<LeaderboardInstructionsDialog>(runtime, InstructionsDialogKey, "How the race works", 440, 520, EventDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        UiParts.Label(UiParts.Rect("Text", frame, 0, 90, 380, 130), InstructionsText, 23, bold: false);
        UiParts.Label(UiParts.Rect("ScoreTitle", frame, 0, -6, 300, 30), "Your score", 22);
        var section = UiParts.Rect("Standing", frame, 0, -70, 340, 70);
        // The gold art is only a backdrop, so it is kept from catching pointer input.
        UiParts.Art(section, "art/ui/button_gold").RaycastTarget = false;
        UiParts.Icon(section, "art/icons/star", -130, 2, 46);
        // Positions count from the section's centre, and its width of 340 gives -170 to 170: the
        // star covers -153 to -107, this count -95 to 15 and the rank 15 to 165, so widening
        // either text makes them overlap.
        dialog.CountText = UiParts.Label(UiParts.Rect("Count", section, -40, 2, 110, 44), "", 28, colour: Color.White);
        dialog.RankText = UiParts.Label(UiParts.Rect("Rank", section, 90, 2, 150, 44), "", 26, colour: Color.White);
        dialog.ContinueButton = UiParts.Button(frame, "ContinueButton", "Got it", 0, -180, 240, "art/ui/button_green");
        dialog.ContinueButton.OnClick.AddListener(dialog.CloseDialog);
        return dialog;
    }

    public static EventLeaderboardStartingDialog Starting(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<EventLeaderboardStartingDialog>(runtime, StartingDialogKey, "", 480, 600, EventDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        dialog.TimerView = EventDialogTemplates.Timer(frame, 206);
        var goal = UiParts.Icon(frame, "art/icons/star", 0, 130, 84);
        var blurb = UiParts.Label(UiParts.Rect("Blurb", frame, 0, 54, 420, 70), "", 22, bold: false);
        UiParts.Label(UiParts.Rect("TopPrizeTitle", frame, 0, -6, 300, 30), "Top prize", 22, colour: UiParts.Ink);
        var prize = UiParts.Rect("TopPrize", frame, 0, -62, 300, 70);
        var section = UiParts.Rect("Standing", frame, 0, -140, 370, 56);
        var backing = UiParts.Art(section, "art/ui/button_gold");
        backing.RaycastTarget = false;
        var rank = UiParts.Label(UiParts.Rect("Rank", section, -80, 2, 170, 40), "", 24, colour: Color.White);
        var score = UiParts.Label(UiParts.Rect("Score", section, 84, 2, 190, 40), "", 22, colour: Color.White);
        // Made with an empty label and no listener; the label's text element is looked up below,
        // after the button exists, and passed on as ButtonText.
        var go = UiParts.Button(frame, "OperatingButton", "", -100, -232, 180, "art/ui/button_green");
        var close = UiParts.Button(frame, "CloseButton", "Close", 100, -232, 180, "art/ui/button_pink");
        close.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton = close;
        (dialog.GoalIcon, dialog.BlurbText, dialog.TopPrizeParent, dialog.LeaderboardSectionRect) = (goal, blurb, prize, section);
        (dialog.RankBacking, dialog.RankText, dialog.ScoreText) = (backing.GameObject, rank, score);
        (dialog.OperatingButton, dialog.ButtonText) = (go, go.GetComponentInChildren<TextElement>());
        return dialog;
    }

    public static EventLeaderboardDialog Standings(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<EventLeaderboardDialog>(runtime, EventDialogKey, "", 500, 800, EventDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        dialog.TimerView = EventDialogTemplates.Timer(frame, 306);
        dialog.List = EventLeaderboardRowTemplate.List(frame, 20, 500);
        // EventLeaderboardDialog.Show turns this on whenever the list has no rows, which includes
        // the first opening, before any board has been fetched.
        dialog.EmptyText = UiParts.Label(UiParts.Rect("Empty", frame, 0, 20, 400, 60), "The standings could not be loaded.\nTry again in a moment.", 22, bold: false);
        // Parented to the frame and not to the list, so it stays put while the list scrolls;
        // PinUserRow shows it only when the player has a row that the list is not showing.
        var pinned = EventLeaderboardRowTemplate.Row(frame);
        pinned.Rect.AnchoredPosition = new System.Numerics.Vector2(0, -278);
        dialog.UserLeaderboardEntry = pinned;
        var play = UiParts.Button(frame, "PlayButton", "Play", -100, -344, 180, "art/ui/button_green");
        play.OnClick.AddListener(dialog.OnPlayButtonPress);
        var close = UiParts.Button(frame, "CloseButton", "Close", 100, -344, 180, "art/ui/button_pink");
        close.OnClick.AddListener(dialog.CloseDialog);
        dialog.CloseButton = close;
        // Hidden during set-up when the mode names no instructions dialog; OpenInstructions checks
        // the same key again before it opens anything.
        var info = UiParts.Button(frame, "InfoButton", "?", 196, 306, 64, "art/ui/button_gold");
        info.OnClick.AddListener(dialog.OpenInstructions);
        dialog.InfoButton = info;
        return dialog;
    }

    public static EventLeaderboardResultsDialog Results(Runtime runtime)
    {
        var dialog = PopupDialogBuilder.Build<EventLeaderboardResultsDialog>(runtime, ResultsDialogKey, "", 500, 800, EventDialogTemplates.SortingOrder);
        var frame = dialog.Frame!;
        dialog.PlaceText = UiParts.Label(UiParts.Rect("Place", frame, 0, 306, 440, 60), "", 28, colour: UiParts.Ink);
        dialog.PrizeParent = UiParts.Rect("Prize", frame, 0, 236, 400, 70);
        // Placed lower and made shorter than the list in Standings (-30 and 440 against 20 and
        // 500), which leaves room above for the place text and the prize.
        dialog.List = EventLeaderboardRowTemplate.List(frame, -30, 440);
        // Gets no listener here, unlike the Close and Play buttons of Standings; the dialog
        // receives it through ClaimButton.
        dialog.ClaimButton = UiParts.Button(frame, "ClaimButton", "Claim", 0, -330, 220, "art/ui/button_green");
        return dialog;
    }
}
