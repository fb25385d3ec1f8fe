/*
 * Walks the season screens by tapping the buttons a player would, with each test writing its own
 * schedule and starting its own headless game. Both tests enter through
 * SeasonScreensVisit.IntoTheSeason, which leaves the season running with its buttons on the home
 * page, and wait for each dialog to be ready for input before using it. The first test keeps one
 * collection dialog open while it visits the seasons tab, an earlier season and the chest. The
 * second moves the running season's end closer instead of waiting for it.
 */
using App.Tests.Support;
using Events2;

namespace App.Tests.EndToEnd;

/// <summary>The season screens in the running game, reached with taps from the season's main-menu button: the looks carousel
/// wrapping at both ends, the season collection dialog and its seasons tab (the earlier seasons newest first, the registry's own
/// order left alone), an earlier season's dialog, and the end-of-season reminder leading to the carousel.</summary>
public sealed class SeasonScreensTests() : DataFolderTest("cc-season-screens")
{
    [Fact]
    public async Task The_season_button_leads_through_the_carousel_to_the_collection_its_seasons_and_an_earlier_season()
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var views = SeasonScreensVisit.IntoTheSeason(game);

        game.Tap(views.CollectionCTAButton!.OnClickButton!);
        var carousel = SeasonScreensVisit.Opened<SeasonCollectionCarouselDialog>(game, "the season button opens the looks carousel");
        string Look(Func<Collection.SingleCollection?> look) => look()!.GetDisplayName();
        // The spring season has two looks, so from index 0 the previous one wraps round to index 1
        // and the next one is index 1 as well: "Gala" on both sides.
        Assert.Equal(("Ballroom", "Gala", "Gala"), (Look(carousel.GetCurrentCollection), Look(carousel.GetPreviousCollection), Look(carousel.GetNextCollection)));
        Assert.Equal("Ballroom", carousel.TitleText!.Text);
        game.Tap(carousel.PreviousButton!);
        Assert.Equal((1, "Gala"), (carousel.CurrentCollectionIndex, carousel.TitleText.Text));
        // From index 1 the first tap wraps forward to 0 and the second moves on to 1, so the pair
        // covers the wrap at the far end.
        game.Tap(carousel.NextButton!);
        game.Tap(carousel.NextButton!);
        Assert.Equal((1, "Gala"), (carousel.CurrentCollectionIndex, carousel.TitleText.Text));
        Assert.Equal(3, carousel.CollectionSection!.Cells.Count);

        game.Tap(carousel.CollectionButton!);
        var dialog = SeasonScreensVisit.Opened<SeasonCollection2Dialog>(game, "the carousel leads to the season collection");
        game.StepUntil(() => carousel.IsDestroyed, "the carousel closes on the way");
        // Two looks of three pieces make the 6, and this player has collected none of them.
        Assert.Equal("0 of 6 pieces collected", dialog.ProgressText!.Text);
        Assert.Equal(["Ballroom", "Gala"], dialog.SeasonCollectionUI!.Cards.Select(static c => c.Collection!.GetDisplayName()));

        var registry = PreviousSeasonCollectionsManager.Instance!;
        game.Tap(dialog.Tabs!.Tabs!.Tabs[1].Button!);
        game.Step(2);
        var cards = dialog.GameObject.GetComponentsInChildren<SeasonCollectionCard>();
        Assert.Equal(["SPRING", "WINTER", "AUTUMN"], cards.Select(static c => c.Title!.Text));
        // The registry is read after the tab has drawn its cards newest first; sorting its list in
        // place would show up here as a changed order.
        Assert.Equal(["autumn", "winter"], registry.GetPreviousSeasons().Select(static s => s.SeasonID));
        Assert.True(cards[0].IsCurrentSeason && !cards[1].IsCurrentSeason);

        game.Tap(cards[1].InfoButton!);
        var previous = SeasonScreensVisit.Opened<PreviousSeasonCollection2Dialog>(game, "an earlier season's card opens its collection");
        // The "0/2" counts the two winter pieces of the schedule, whose window closed ten days
        // ago.
        Assert.Equal(("Winter Collection", "0/2", SeasonHeader.EndedText), (previous.PageTitle!.Text, previous.Progress!.Label!.Text, previous.Header!.StatusText!.Text));
        Assert.Single(previous.SeasonCollectionUI!.Cards);
        game.Tap(previous.BackButton!);
        game.StepUntil(() => previous.IsDestroyed, "back closes the earlier season");

        // The first tab is selected again before the chest button is tapped, because the seasons
        // tab was the one left showing.
        game.Tap(dialog.Tabs.Tabs.Tabs[0].Button!);
        game.Tap(dialog.GachaButton!);
        SeasonScreensVisit.Opened<SeasonGachaDialog>(game, "the chest button opens the season chest");
        // This is the press made at the start of the test; the row is awaited because it need not
        // have reached the table by the time the dialogs have opened.
        IngestedEventRows.Await(game, static r => r.IsAction("menuButton", "mainGame", SeasonCollection2EventViewManager.MenuButtonSubsource, ""),
            "the season button's press reaches the events table");
    }

    [Fact]
    public async Task A_reminder_due_once_the_season_nears_its_end_shows_once_and_its_go_button_trades_it_for_the_carousel()
    {
        SeasonScreensSchedule.Write(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        SeasonScreensVisit.IntoTheSeason(game);
        var season = SeasonCollection2Event.Current!;
        // The season still has about six days left and its reminders are set for days 3 and 1, so
        // none is due yet.
        game.Step(30);
        Assert.Null(game.Find<SeasonCollectionReminderDialog>());

        // Twelve hours left is inside both the 3-day and the 1-day reminder points, so a single
        // change makes the two due together.
        season.RunningData!.Window.End.LoadFromDateTime(EventClock.Now.AddHours(12));
        season.SaveRunningData(false);
        var reminder = SeasonScreensVisit.Opened<SeasonCollectionReminderDialog>(game, "the reminder pops up once the season nears its end");
        Assert.Equal(("Spring Collection", "Spring Collection season is almost over!"), (reminder.TitleText!.Text, reminder.DescriptionText!.Text));
        Assert.False(season.ShouldShowSeasonReminder(), "both reminder points passed together count as shown");

        game.Tap(reminder.GoButton!);
        var carousel = SeasonScreensVisit.Opened<SeasonCollectionCarouselDialog>(game, "Go opens the carousel");
        Assert.True(reminder.IsDestroyed, "the reminder is gone once the carousel shows");
        // With the carousel gone nothing covers the home page, so the 120 steps give a second
        // reminder its chance to appear if one of the two points were still pending.
        carousel.DestroyDialog(true);
        game.Step(120);
        Assert.Null(game.Find<SeasonCollectionReminderDialog>());
        Assert.False(PopupManager.Instance!.IsPopupOpen, "no dialog is left counted as open");
    }
}
