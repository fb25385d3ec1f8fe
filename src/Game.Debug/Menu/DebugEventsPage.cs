/*
 * Lays out the debug menu's events tab from top to bottom, with y lowered by one RowStep after
 * each row. Most buttons drive a small runnable component added to the menu's own object: the
 * click goes through menu.Act to its Run, which gives back an outcome, and typed values are copied
 * into the component just before. Texts that describe live state are filled by refreshers
 * registered with the menu. The event cells come from a list taken once while building, and the
 * pop-up collection's row is placed below however many there are.
 */
using Engine.UI;
using Events2;

namespace Common;

/// <summary>The events tab: reset progress by type pattern, the events at a glance, reload the events from the cloud, add season tokens,
/// won levels for the season pass, season pieces, the token conversion dialog, open the season collection dialog or its reminder (closing the menu), the season pass's end-of-season claim, the season chest's odds, fill the running contest's board with test entries, open the leaderboard event's standings (closing the menu), move the classic season pass, each seasonal event with its state, "Start" (a fresh run now) and "End", and the pop-up collection with what it sells.</summary>
public static class DebugEventsPage
{
    /// <summary>
    /// Caps the event cells at 16, which is 8 rows of two; further events get no cell.
    /// </summary>
    private const int MaxListed = 16;
    private const float LeftColumn = -128;
    private const float RightColumn = 122;

    public static void Build(MainMenuDebugSceneController menu, RectTransform page)
    {
        // The runnables live on the menu's object, and the click handlers hold on to the instances
        // made here, so each click runs the same component again.
        var runnables = menu.GameObject;
        var y = MainMenuDebugScene.PageTop;
        var pattern = DebugUi.Field(page, "EventResetPattern", -150, y, 200, "type pattern");
        var reset = runnables.AddComponent<DebugResetProgress>();
        DebugUi.Button(page, "ResetEventProgress", "Reset progress", 30, y, 150, () => menu.Act("ResetEventProgress", () =>
        {
            // The pattern is copied at the click, so the run uses the text as it stands then.
            reset.Pattern = pattern.Text;
            menu.ShowDebugText("Resetting progress for events matching matching pattern: " + pattern.Text);
            return reset.Run();
        }), "art/ui/button_pink");
        var reload = runnables.AddComponent<DebugResetForReload>();
        DebugUi.Button(page, "ResetForReload", "Reload all", 185, y, 150, () => menu.Act("ResetForReload", reload.Run));
        y -= MainMenuDebugScene.RowStep;
        var tokens = DebugUi.Field(page, "TokenAmount", -150, y, 200, "tokens", InputContentType.IntegerNumber);
        var addTokens = runnables.AddComponent<DebugAddTokens>();
        // The parse writes straight into the component's amount. On bad text that amount becomes
        // 0, but Run is not called and the click is refused.
        DebugUi.Button(page, "AddSeasonTokens", "Add tokens", 30, y, 150, () => menu.Act("AddSeasonTokens", () =>
            DebugAmount.TryRead(tokens.Text, out addTokens._amount) ? addTokens.Run() : DebugAmount.NotANumber(tokens.Text)));
        y -= MainMenuDebugScene.RowStep;
        SeasonRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        DebugUi.Button(page, "ShowEvents2DebugInfo", "Events info", -150, y, 200, () => menu.Act("ShowEvents2DebugInfo", () => ShowEvents2DebugInfo(menu)), "art/ui/button_gold");
        // The dialog gets the menu's close method as BeforeOpen, as do the other tools here that
        // open something outside the menu.
        var seasonDialog = runnables.AddComponent<DebugShowSeasonCollectionDialog>(r => r.BeforeOpen = menu.CloseDebugScene);
        DebugUi.Button(page, "ShowSeasonCollectionDialog", "Season dialog", 30, y, 150, () => menu.Act("ShowSeasonCollectionDialog", seasonDialog.Run));
        var reminder = runnables.AddComponent<DebugShowSeasonReminderDialog>(r => r.BeforeOpen = menu.CloseDebugScene);
        DebugUi.Button(page, "ShowSeasonReminderDialog", "Reminder", 185, y, 150, () => menu.Act("ShowSeasonReminderDialog", reminder.Run), "art/ui/button_pink");
        y -= MainMenuDebugScene.RowStep;
        SeasonEndRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        ContestBoardRow(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        DebugSeasonPassRow.Build(menu, page, y);
        y -= MainMenuDebugScene.RowStep;
        DebugUi.Text(page, "EventsTitle", "Seasonal events", 0, y, 400, 36, 22, left: false);
        // Without an events manager the list is empty and no cells are built. Only type names are
        // kept, and each refresh looks its event up again, so a cell never holds on to an old
        // event object.
        var types = (EventsManager.Instance?.Events ?? []).Take(MaxListed).Select(static e => e.EventType).ToList();
        // Even indexes go left and odd ones right, two to a row: i = 0 and 1 share the first row
        // under the title, i = 2 starts the second.
        for (var i = 0; i < types.Count; i++)
            EventCell(menu, page, types[i], i % 2 == 0 ? LeftColumn : RightColumn, y - MainMenuDebugScene.RowStep * (1 + i / 2));
        // Rounds the number of cell rows up and goes one further: 5 types fill 3 rows and this
        // lands on row 4, while 0 types put it on row 1, right under the title.
        PopupCollectionRow(menu, page, y - MainMenuDebugScene.RowStep * (1 + (types.Count + 1) / 2));
    }

    /// <summary>The seasonal events framework at a glance, in the debug toast: how many events, which run and until when.</summary>
    public static DebugOutcome ShowEvents2DebugInfo(MainMenuDebugSceneController menu)
    {
        // Shown before the manager is looked up, so the toast has an answer to the click in either
        // case.
        menu.ShowDebugText("ShowEvents2DebugInfo");
        if (EventsManager.Instance is not { } events)
        {
            menu.ShowDebugText("EventsManager Instance is null");
            return DebugOutcome.Refused("EventsManager Instance is null");
        }
        // Three results are possible: a fixed text when there are no events, the counts alone when
        // none is active, or counts with names, such as "3 events, 1 active: " and that event's
        // type.
        var active = events.Events.Where(static e => e.IsActive()).Select(static e => e.EventType).ToList();
        var info = events.Events.Count == 0 ? "No debug info to show"
            : events.Events.Count + " events, " + active.Count + " active" + (active.Count > 0 ? ": " + string.Join(", ", active) : "");
        menu.ShowDebugText(info);
        return DebugOutcome.Done(info);
    }

    /// <summary>The pop-up collection: what it sells and whether its store is open, "start now" (a fresh run) and "end now".</summary>
    private static void PopupCollectionRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        // One constant serves the start, the end and the description, so all three act on the same
        // event.
        const string type = Events2.PopupCollectionEvent.PopupCollectionEvent.DefaultEventType;
        var state = DebugUi.Text(page, "PopupCollectionState", "", -130, y, 250, 44, 13);
        var start = menu.GameObject.AddComponent<DebugStartEvent>(r => r.EventType = type);
        var end = menu.GameObject.AddComponent<DebugEndEvent>(r => r.EventType = type);
        DebugUi.Button(page, "StartPopupCollection", "Start now", 62, y, 130, () => menu.Act("StartPopupCollection", start.Run));
        DebugUi.Button(page, "EndPopupCollection", "End now", 190, y, 120, () => menu.Act("EndPopupCollection", end.Run), "art/ui/button_pink");
        menu.AddRefresher(() => state.Text = DescribePopupCollection(type));
    }

    private static string DescribePopupCollection(string type)
    {
        // A missing manager, a missing event and an event of another class all read as gone.
        if (EventsManager.Instance?.GetEvent(type) is not Events2.PopupCollectionEvent.PopupCollectionEvent popup)
            return "Pop-up collection: gone";
        // With a collection this reads as its display name and bought/total, for example 2/9.
        var sold = popup.GetCollection() is { } collection ? collection.GetConfig().DisplayName + " " + popup.GetAlreadyPurchasedCount() + "/" + popup.GetTotalRewardCount() : "no collection";
        // The cast drops the part hour and TotalHours counts whole days in: 1 day and 5.9 hours
        // shows as 29 h left, and under one hour shows as 0.
        return "Pop-up collection: " + sold + "\n" + (popup.IsActive() ? "open, " + (int)popup.GetTimeRemaining().TotalHours + " h left" : "closed");
    }

    /// <summary>Won levels for the season pass (its animation plays on the rebuilt main menu), season pieces, the token conversion.</summary>
    private static void SeasonRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var wins = DebugUi.Field(page, "SeasonPassProgress", -205, y, 90, "wins", InputContentType.IntegerNumber);
        // Presets one win so the button works without typing; the text is set without raising the
        // field's change event.
        wins.SetTextWithoutNotify("1");
        var animation = menu.GameObject.AddComponent<DebugTestSeasonPassAnimation>();
        DebugUi.Button(page, "TestSeasonPassAnimation", "Pass + wins", -93, y, 130, () => menu.Act("AddSeasonPassProgress", () =>
        {
            // Parses directly into the component, so Run must come after a successful parse.
            if (!DebugAmount.TryRead(wins.Text, out animation._amount))
                return DebugAmount.NotANumber(wins.Text);
            var outcome = animation.Run();
            // Asks for a main menu reload only after a successful run. The |= keeps a reload that
            // an earlier action already asked for, which a plain assignment would cancel on
            // failure.
            menu.ReloadMainMenuScene |= outcome.Succeeded;
            return outcome;
        }));
        var unlock = menu.GameObject.AddComponent<DebugUnlockSeasonCollectionItems>();
        DebugUi.Button(page, "UnlockSeasonCollectionItems", "Unlock pieces", 42, y, 136, () => menu.Act("UnlockSeasonCollectionItems", unlock.Run));
        var conversion = menu.GameObject.AddComponent<DebugTokenConversionDialog>();
        DebugUi.Button(page, "TokenConversionDialog", "Conversion", 185, y, 150, () => menu.Act("TokenConversionDialog", conversion.Run));
    }

    /// <summary>The season pass's end-of-season claim (closing the menu) and the season chest's odds, in the menu's answer line.</summary>
    private static void SeasonEndRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        // Closes the menu through BeforeOpen, while the chest odds below are given no such hook
        // and leave it open.
        var complete = menu.GameObject.AddComponent<DebugSeasonCompleteDialog>(r => r.BeforeOpen = menu.CloseDebugScene);
        DebugUi.Button(page, "SeasonCompleteDialog", "Season complete", -150, y, 200, () => menu.Act("SeasonCompleteDialog", complete.Run), "art/ui/button_gold");
        var odds = menu.GameObject.AddComponent<Gacha.DebugSeasonGachaWhatsInside>();
        DebugUi.Button(page, "SeasonGachaWhatsInside", "Chest odds", 30, y, 150, () => menu.Act("SeasonGachaWhatsInside", odds.Run));
    }

    /// <summary>
    /// Shows which leaderboard the running contest uses, beside the buttons for the event standings
    /// and for filling the contest's board.
    /// </summary>
    private static void ContestBoardRow(MainMenuDebugSceneController menu, RectTransform page, float y)
    {
        var board = DebugUi.Text(page, "ContestBoardId", "", -155, y, 190, 44, 15);
        var leaderboard = menu.GameObject.AddComponent<Events2.LeaderboardEvent.DebugShowLeaderboardEventDialog>(r => r.BeforeOpen = menu.CloseDebugScene);
        DebugUi.Button(page, "ShowLeaderboardEventDialog", "Leaderboard", 30, y, 150, () => menu.Act("ShowLeaderboardEventDialog", leaderboard.Run), "art/ui/button_gold");
        var fill = menu.GameObject.AddComponent<DebugTestVotingSystem>();
        // Run's own outcome goes through menu.Act; what the component reports through Finished
        // reaches the menu by this subscription. It is made once per build, since a second one
        // would show each report twice.
        fill.Finished += menu.Show;
        DebugUi.Button(page, "FillContestBoard", "Fill contest board", 185, y, 150, () => menu.Act("FillContestBoard", fill.Run));
        // The contest is looked up at each refresh, so the text follows a contest that starts or
        // ends while the page exists. The id is built with the filling tool's own format, so both
        // name the same board.
        menu.AddRefresher(() => board.Text = DebugTestVotingSystem.RunningContest()?.Config is { } config
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, DebugTestVotingSystem.LEADERBOARD_ID_FORMAT, config.GetLeaderboardID())
            : "No contest runs");
    }

    /// <summary>One seasonal event in a half-width column cell: its state, "Start" and "End".</summary>
    private static void EventCell(MainMenuDebugSceneController menu, RectTransform page, string type, float x, float y)
    {
        var state = DebugUi.Text(page, "Event_" + type, "", x - 62, y, 125, 44, 12);
        // Each cell has its own start and end components bound to its type, so cells share no
        // state and one click cannot act on another cell's event.
        var start = menu.GameObject.AddComponent<DebugStartEvent>(r => r.EventType = type);
        var end = menu.GameObject.AddComponent<DebugEndEvent>(r => r.EventType = type);
        DebugUi.Button(page, "StartEvent_" + type, "Start", x + 36, y, 66, () => menu.Act("StartEvent " + type, start.Run));
        DebugUi.Button(page, "EndEvent_" + type, "End", x + 96, y, 54, () => menu.Act("EndEvent " + type, end.Run), "art/ui/button_pink");
        menu.AddRefresher(() => state.Text = Describe(type));
    }

    /// <summary>
    /// Builds two lines, the type and then its state, from the event as it is now; a type the
    /// manager no longer knows reads as gone.
    /// </summary>
    private static string Describe(string type)
    {
        if (EventsManager.Instance?.GetEvent(type) is not { } e)
            return type + ": gone";
        // The run part is separate from the active flag: a completed run reads as ended whatever
        // its window says, an open one shows the window's end as day/month and hour:minute, and an
        // event without run data says so.
        var run = e.RunningData is { } running ? (running.IsComplete ? " (ended)" : " until " + running.Window.End.GetDateTime().ToString("dd/MM HH:mm", System.Globalization.CultureInfo.InvariantCulture)) : " (no run)";
        return type + "\n" + (e.IsActive() ? "active" : "inactive") + run;
    }
}
