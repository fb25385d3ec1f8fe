/*
 * Drives the crown board and the rename dialog of a headless game with taps and swipes, and checks
 * what the page's row pool displays. The board tests settle the menu, claim the gift if it is up
 * and put rivals on the server through CrownBoardPlayers; then the player gains crowns, and that
 * post renews the boards with the rivals already in them. Shown turns the pool into the list as a
 * player reads it from the top, and the assertions on rows go through it. Helpers that act on the
 * game return after a StepUntil condition holds, so the next step starts from a known state.
 */
using System.Numerics;
using App.Tests.Support;
using Engine.Threading;
using Engine.UI;
using OstraNakama;

namespace App.Tests.EndToEnd;

/// <summary>The crown board page against the real local server: other players' crowns posted through the server's API, the
/// global and friends boards listed with the player's own row highlighted, the row pool recycled while the list is dragged,
/// and the profile opened from the HUD's profile button with a random name sent to the server.</summary>
public sealed class CrownBoardTests
{
    /// <summary>
    /// Indexes both the page list and the bottom buttons, and is what GoToPageImmediate receives,
    /// so the three have to keep the same order.
    /// </summary>
    private const int CrownPage = 4;
    /// <summary>
    /// Holds rich text tags on purpose: the row must display them literally, so the expected text
    /// is this exact string, brackets included.
    /// </summary>
    private const string MarkupName = "<color=red>Rose</color>";

    /// <summary>
    /// Scores of 500, 300, 120 and 40 leave a gap for the player's 150 at rank 3, which shows that
    /// the player's own row takes the USER look whatever its place. Only the second and the last
    /// rival become friends, so the friends board must renumber its three rows from 1 instead of
    /// keeping the global ranks 2, 3 and 5.
    /// </summary>
    [Fact]
    public async Task The_crown_board_lists_the_global_board_and_the_friends_with_the_player_highlighted_and_names_as_plain_text()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var others = new CrownBoardPlayers(game);
        var top = await others.AddAsync("Coco Sequin", 500);
        var markup = await others.AddAsync(MarkupName, 300);
        await others.AddAsync("Luna Tulle", 120);
        var low = await others.AddAsync("Opal Ribbon", 40);
        var player = Player(game);
        await others.BefriendAsync(markup, player.UserId, player.Session);
        await others.BefriendAsync(low, player.UserId, player.Session);

        GainCrowns(game, 150);
        var page = OpenCrownPage(game, menu);

        // The player's name is not set by the test, so the row is recognised by user id and
        // replaced with "(me)"; the name itself is compared further down with the one the cloud
        // handler gives the UI.
        Assert.Equal(
            [("1", "Coco Sequin", "500", LeaderboardRank.FIRST), ("2", MarkupName, "300", LeaderboardRank.SECOND), ("3", "(me)", "150", LeaderboardRank.USER),
             ("4", "Luna Tulle", "120", LeaderboardRank.DEFAULT), ("5", "Opal Ribbon", "40", LeaderboardRank.DEFAULT)],
            Shown(page).Select(r => (r.RankText!.Text, r.UserId == player.UserId ? "(me)" : r.UsernameText!.Text, r.ScoreText!.Text, r.LeaderboardRank)));
        Assert.Single(Shown(page), static r => r.IsUser);
        Assert.Equal(CloudServiceHandler.Existing!.GetDisplayNameForUI(), Shown(page).Single(static r => r.IsUser).UsernameText!.Text);
        var markupRow = Shown(page).Single(r => r.UserId == markup);
        Assert.False(markupRow.UsernameText!.Settings.RichText, "a display name on the board is parsed as markup");
        Assert.False(page.StaticPlayerEntryUI!.GameObject.ActiveSelf, "the pinned row shows while the player's own row is in view");
        Assert.DoesNotContain(Shown(page), r => r.UserId == top && r.IsUser);

        Assert.Equal(["GlobalTab"], TabLooks.Selected(page.Tabs!));
        game.Tap(page.FriendsTab!);
        Assert.Equal(["FriendsTab"], TabLooks.Selected(page.Tabs!));
        // The count is part of the wait because the five global rows come from the same pool;
        // waiting for three keeps the assertions from reading the previous board.
        game.StepUntil(() => page.IsSynced && Shown(page).Count == 3, "the friends board shows the two friends and the player");
        Assert.Equal([(markup, "1", false), (player.UserId, "2", true), (low, "3", false)], Shown(page).Select(static r => (r.UserId!, r.RankText!.Text, r.IsUser)));
        // The friends board needs three rows, so the pool entries after the first three must be
        // switched off, or rows of the global board would linger under it.
        Assert.All(page.Pool.Skip(3), static r => Assert.False(r.GameObject.ActiveSelf));

        game.Tap(page.GlobalTab!);
        game.StepUntil(() => page.IsSynced && Shown(page).Count == 5, "the global board comes back");
        Assert.Equal(["GlobalTab"], TabLooks.Selected(page.Tabs!));
    }

    /// <summary>
    /// Checks that a long list is shown by moving a fixed set of rows, not by creating more. The
    /// player is put in the middle, at rank 51 of 100, so the pinned row has to show at the top of
    /// the list, hide while the real row is in view, and the list has to reach both ends.
    /// </summary>
    [Fact]
    public async Task A_board_of_a_hundred_rows_scrolls_through_a_pool_of_thirteen_rows()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var others = new CrownBoardPlayers(game);
        // Rivals fall in steps of 100 from 10000, and from the 51st on lose one more point. The
        // 50th has 5100 and the 51st has 4999 instead of 5000, so the player's 5000 ties with
        // nobody and is rank 51 without doubt.
        for (var i = 0; i < 99; i++)
            await others.AddAsync("Player " + (i + 1), 10_000 - i * 100 - (i >= 50 ? 1 : 0));
        // Reaches 5000 in two parts: 4999 are written straight into the store and saved, then a
        // single crown goes through the normal gain, whose post renews the boards.
        HoldSavedCrowns(game, 4_999);
        GainCrowns(game, 1);
        var page = OpenCrownPage(game, menu);
        // A copy of the pool, kept to show after the scrolling that the same entries are still
        // there in the same order.
        var rows = page.Pool.ToList();
        Assert.Equal(13, rows.Count);
        Assert.Equal(Enumerable.Range(1, 13).Select(static r => r.ToString()), Shown(page).Select(static r => r.RankText!.Text));
        Assert.True(page.StaticPlayerEntryUI!.GameObject.ActiveSelf, "the player's row at rank 51 is not pinned while out of view");
        Assert.Equal("51", page.StaticPlayerEntryUI.RankText!.Text);

        var scroll = page.EntriesScrollRect!;
        var sawPlayerInView = false;
        var ranksSeen = new SortedSet<int>(Enumerable.Range(1, 13));
        // Stops once the last shown row is rank 100. The limit of 60 swipes ends the loop if the
        // list gets stuck, and the check for ranks 88 to 100 after it then fails.
        for (var swipe = 0; swipe < 60 && Shown(page)[^1].RankText!.Text != "100"; swipe++)
        {
            DragList(game, scroll, upwards: true);
            AssertContiguous(page);
            // Gathers the ranks seen at rest after each swipe. Were a swipe to carry the list
            // further than the 13 rows cover, the skipped ranks would be missing from this set,
            // and the comparison with 1 to 100 would fail.
            ranksSeen.UnionWith(Shown(page).Select(static r => int.Parse(r.RankText!.Text)));
            // Kept with an or, since the player's row is in view only for some of the swipes; one
            // stop with the row visible and the pinned one hidden is enough.
            sawPlayerInView |= page.IsPlayerVisible() && !page.StaticPlayerEntryUI.GameObject.ActiveSelf;
        }

        Assert.Equal(Enumerable.Range(88, 13).Select(static r => r.ToString()), Shown(page).Select(static r => r.RankText!.Text));
        Assert.True(sawPlayerInView, "the player's own row never came into view with the pinned row hidden");
        Assert.Equal(Enumerable.Range(1, 100), ranksSeen);
        Assert.Equal(rows, page.Pool);
        // The 13 pooled rows and the pinned player row. Inactive entries are counted too, so a row
        // created during the scroll and then hidden would still be found.
        Assert.Equal(13 + 1, page.GameObject.GetComponentsInChildren<GlobalLeaderboardEntry>(true).Count);

        for (var swipe = 0; swipe < 60 && Shown(page)[0].RankText!.Text != "1"; swipe++)
        {
            DragList(game, scroll, upwards: false);
            AssertContiguous(page);
        }
        Assert.Equal(Enumerable.Range(1, 13).Select(static r => r.ToString()), Shown(page).Select(static r => r.RankText!.Text));
    }

    /// <summary>
    /// Gains 20 crowns while the server is stopped and 5 after it is back. The board must then show
    /// 25, which proves that the offline gain is neither lost nor posted alone.
    /// </summary>
    [Fact]
    public async Task Offline_the_focused_page_explains_the_connection_error_and_the_board_returns_with_the_server()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        var others = new CrownBoardPlayers(game);
        await others.AddAsync("Coco Sequin", 500);
        await game.StopServerAsync();
        // The game notices a stopped server only after some frames; gaining crowns before that
        // would test a failing post instead of the offline state.
        game.StepUntil(() => CloudServiceHandler.Existing!.OnlineStatus != CloudServiceHandler.OnlineState.ONLINE, "the game sees the server gone");

        GainCrowns(game, 20);
        var page = (CrownLeaderboardPageController)menu.Pages!.Pages[CrownPage];
        // Goes to the page directly, as OpenCrownPage waits for a synced board with rows and that
        // cannot come while the server is down.
        MainMenuInputController.Instance!.GoToPageImmediate(CrownPage);
        game.StepUntil(() => page.ErrorDialog is { IsDialogShowing: true }, "the focused page opens its error dialog");
        Assert.Equal(CrownLeaderboardErrorDialogController.ConnectionErrorBodyString, page.ErrorDialog!.ErrorBodyText!.Text);
        Assert.Empty(Shown(page));
        Assert.Equal(GlobalLeaderboardManager.SyncStatus.NOT_SYNCED, GlobalLeaderboardManager.Existing!.GetLeaderboardSyncStatus(CrownLeaderboardPageController.CROWN_LEADERBOARD_ID, false));
        MainMenuInputController.Instance.GoToPageImmediate(2);
        game.StepUntil(() => !page.ErrorDialog.IsDialogShowing, "leaving the page closes the error dialog");

        await game.ResumeServerAsync();
        game.StepUntil(() => CloudServiceHandler.Existing!.OnlineStatus == CloudServiceHandler.OnlineState.ONLINE, "the game sees the server back");
        GainCrowns(game, 5);
        MainMenuInputController.Instance.GoToPageImmediate(CrownPage);
        game.StepUntil(() => page.IsSynced && Shown(page).Count == 2, "the board returns once the server is back");
        Assert.Equal(["500", "25"], Shown(page).Select(static r => r.ScoreText!.Text));
        Assert.False(page.ErrorDialog.IsDialogShowing);
    }

    [Fact]
    public async Task The_profile_button_opens_the_profile_and_a_random_name_reaches_the_server()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);

        var (profile, names) = OpenNameDialog(game, menu);
        Assert.False(names.ChangeNameButton!.Interactable);

        game.Tap(names.RandomizeButton!);
        var random = names.InputField!.Text;
        // The random name is checked against the shipped sheet: the header line is skipped, the
        // first word must come from the first column and the second word from the second.
        var sheet = File.ReadAllLines(Path.Combine(game.Runtime.ContentRoot, "DataAssets", "RandomNames.csv")).Skip(1).Select(static l => l.Split(',')).ToList();
        var parts = random.Split(' ');
        Assert.Equal(2, parts.Length);
        Assert.Contains(parts[0], sheet.Select(static r => r[0]));
        Assert.Contains(parts[1], sheet.Select(static r => r[1]));
        Assert.InRange(random.Length, 5, 20);
        Assert.Equal(TextValidationStatus.VALID, names.CurrStatus);
        Assert.True(names.ChangeNameButton.Interactable, "a random name cannot be sent at once");

        game.Tap(names.ChangeNameButton);
        game.StepUntil(() => !names.IsDialogShowing, "the dialog closes once the server took the name");
        // A closed dialog alone does not prove the change, so the accounts held by the server are
        // read as well.
        game.StepUntil(() => game.ServerAccounts().Any(a => a.DisplayName == random), "the random name is on the server");
        Assert.Equal(random, profile.UsernameText!.Text);
    }

    [Fact]
    public async Task A_new_name_shows_on_the_players_own_row_without_switching_tabs()
    {
        await using var game = await HeadlessGame.StartAsync();
        var menu = MenuVisit.Settle(game, visit: 1);
        MenuVisit.ClaimGiftIfShown(game, menu);
        await new CrownBoardPlayers(game).AddAsync("Coco Sequin", 500);
        GainCrowns(game, 150);
        var page = OpenCrownPage(game, menu);
        var before = Shown(page).Single(static r => r.IsUser).UsernameText!.Text;

        var (profile, names) = OpenNameDialog(game, menu);
        string renamed;
        // Draws again while the random name equals the current one; with an equal name the final
        // check would pass even if the row had never been refreshed.
        do
        {
            game.Tap(names.RandomizeButton!);
            renamed = names.InputField!.Text;
        }
        while (renamed == before);
        game.StepUntil(() => names.ChangeNameButton!.Interactable, "the random name can be sent");
        game.Tap(names.ChangeNameButton!);
        game.StepUntil(() => !names.IsDialogShowing, "the dialog closes once the server took the name");
        game.Tap(profile.CloseButton!);
        game.StepUntil(() => !profile.IsDialogShowing, "the profile closes");
        // The board may be renewing after the rename, and Single would throw on an empty list, so
        // the rows are waited for first.
        game.StepUntil(() => page.IsSynced && Shown(page).Count > 0, "the board shows again");
        game.Step(5);

        Assert.Equal(["GlobalTab"], TabLooks.Selected(page.Tabs!));
        Assert.Equal(renamed, Shown(page).Single(static r => r.IsUser).UsernameText!.Text);
        Assert.Equal("Coco Sequin", Shown(page).Single(static r => !r.IsUser).UsernameText!.Text);
    }

    /// <summary>Opens the profile from the HUD's profile button and the name dialog from its rename button.</summary>
    private static (QVDProfileDialogController Profile, QVDChangeNameDialogController Names) OpenNameDialog(HeadlessGame game, MainMenuScene menu)
    {
        var profile = MenuDialogs.Instance!.Profile;
        game.Tap(menu.ProfileButton!);
        game.StepUntil(() => profile.IsReadyForInput, "the HUD's profile button opens the profile");
        game.Tap(profile.RenameButton!);
        var names = MenuDialogs.Instance.ChangeName;
        game.StepUntil(() => names.IsReadyForInput, "the name dialog opens from the profile");
        return (profile, names);
    }

    /// <summary>
    /// The cast and the forced non-null values require a game that runs on the Nakama handler and
    /// has signed in, so call this after the menu has settled.
    /// </summary>
    private static (string UserId, Nakama.ISession Session) Player(HeadlessGame game)
    {
        var handler = (NakamaHandler)CloudServiceHandler.Existing!;
        return (handler.GetUserId()!, handler.Connection.Session!);
    }

    /// <summary>The player wins crowns; the game posts them and renews the boards.</summary>
    private static void GainCrowns(HeadlessGame game, int crowns)
    {
        // The handler is attached before the crowns are added, so that a renewal raised during the
        // gain itself is not missed.
        var boards = GlobalLeaderboardManager.Existing!;
        var renewed = false;
        boards.OnLeaderboardUpdate += _ => renewed = true;
        game.Runtime.RunAsFrameWork(() => ProgressionHandler.Existing!.AddExperience(crowns));
        game.StepUntil(() => renewed, "the crown post renews the boards");
    }

    /// <summary>The player holds the crowns of a long play, and its record on the server has them, as the game saves it after a level.</summary>
    private static void HoldSavedCrowns(HeadlessGame game, int crowns)
    {
        // Writing the value bypasses AddExperience, which GainCrowns uses to get the boards
        // renewed, so a gain has to follow before the board is read. The flag is set from a task
        // continuation off the frame loop, and StepUntil keeps the game running until it is seen.
        var saved = false;
        game.Runtime.RunAsFrameWork(() =>
        {
            Fashion.FashionCrownReward.Crowns.Write(ProgressionHandler.Existing!, crowns);
            ProgressionHandler.Existing!.SaveStatsToCloud().ContinueWith(_ => saved = true, TaskScheduler.Default).Forget("the test's stats save");
        });
        game.StepUntil(() => saved, "the player's record with its crowns is saved");
    }

    /// <summary>
    /// Needs a reachable server and at least one row to show, or the wait cannot end. It asks for
    /// rows as well as IsSynced because callers read them at once.
    /// </summary>
    private static CrownLeaderboardPageController OpenCrownPage(HeadlessGame game, MainMenuScene menu)
    {
        var page = (CrownLeaderboardPageController)menu.Pages!.Pages[CrownPage];
        game.Tap(menu.Pages.BottomButtons[CrownPage]);
        game.StepUntil(() => page.IsSynced && Shown(page).Count > 0, "the crown page shows the board");
        game.Step(30);
        return page;
    }

    /// <summary>
    /// Swipes through the centre of the list from 60 below to 60 above, or the reverse, so 120 in
    /// 30 frames. Dragging upwards brings higher rank numbers into view. It returns when the
    /// velocity is zero, because rows are still being moved while the list glides.
    /// </summary>
    private static void DragList(HeadlessGame game, ScrollRect scroll, bool upwards)
    {
        var centre = HeadlessGame.ScreenPoint(scroll);
        var reach = new Vector2(0, 60 * (upwards ? 1 : -1));
        game.Input.Swipe(centre - reach, centre + reach, frames: 30);
        game.PlayInput();
        game.StepUntil(() => scroll.Velocity == Vector2.Zero, "the list comes to rest");
    }

    /// <summary>The shown rows hold consecutive ranks, each placed one row below the one before.</summary>
    private static void AssertContiguous(CrownLeaderboardPageController page)
    {
        var shown = Shown(page);
        var ranks = shown.Select(static r => int.Parse(r.RankText!.Text)).ToList();
        // Shown sorts by height, so consecutive ranks also prove the order on screen: a recycled
        // row with rank 14 left above rank 2 would give 14, 2, 3 and fail. At least one row must
        // be shown, as the expected range starts from the first rank.
        Assert.Equal(Enumerable.Range(ranks[0], shown.Count), ranks);
    }

    /// <summary>The active pooled rows, top of the list first.</summary>
    private static List<GlobalLeaderboardEntry> Shown(CrownLeaderboardPageController page) =>
        [.. page.Pool.Where(static r => r.GameObject.ActiveSelf).OrderByDescending(static r => r.Rect.AnchoredPosition.Y)];
}
