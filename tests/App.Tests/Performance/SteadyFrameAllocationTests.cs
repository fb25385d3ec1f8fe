using App.Hosting;
using App.Tests.DressUp;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Match3;

namespace App.Tests.Performance;

/// <summary>A returning player's idle main menu and resting level screen, stepped through the App's composition, allocate
/// nothing a frame once they have settled (counted, not timed): the menu once its visit and the background downloads have ended, the level once its hints take
/// turns (or its tutorial waits for the player). The game-server check every few seconds is let finish first. The count starts
/// from an emptied allocation context, so that a collection set off by the other tests' threads does not count as the frame's.</summary>
public sealed class SteadyFrameAllocationTests() : DataFolderTest("cc-steady-alloc")
{
    // Two hints' turns of showing and waiting, and less than the time between two game-server checks.
    private const int MeasuredFrames = 600;
    private const int SettleFrames = 120;
    // The frames between two seconds the lives timer shows, less one each side for a clock not quite on the second.
    private const int FramesWithinASecond = 58;

    [OptimisedBuildTheory]
    [InlineData(3)]
    [InlineData(7)]
    public async Task A_returning_players_idle_menu_and_resting_level_screen_allocate_nothing_a_frame(int levelsWon)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = await AsReturningPlayer(game, levelsWon);
        WaitForBackgroundDownloads(game);
        Assert.Empty(AllocatingFrames(game, "the idle menu"));

        MenuVisit.ClaimGiftIfShown(game, menu);
        MenuVisit.EnterLevel(game, menu);
        game.StepUntil(() => game.Input.IsIdle && LevelBot.CanMove(), "the level's board takes moves");
        game.StepUntil(() => Match3HintManager.Instance?.CurrentState is Match3HintManager.HintState.SHOWING or Match3HintManager.HintState.WAITING
            || Common.TutorialKit.TutorialManager.Instance is { IsTutorialRunning: true, IsSkipButtonDue: false }, "the hints take turns, or the level's tutorial waits");
        Assert.Empty(AllocatingFrames(game, "the resting level screen"));
    }

    public static TheoryData<string> LivesStates => ["full lives", "one life regenerating", "infinite lives running"];

    /// <summary>A returning player's idle menu whatever its lives counter shows, the lives lost or the unlimited lives taken in an
    /// earlier run: the counter formats its label once a second, and the frames between two seconds allocate nothing, as with
    /// full lives.</summary>
    [OptimisedBuildTheory]
    [MemberData(nameof(LivesStates))]
    public async Task A_returning_players_idle_menu_allocates_nothing_between_the_seconds_its_lives_timer_shows(string lives)
    {
        await using var game = await HeadlessGame.StartAsync(data);
        await AsReturningPlayer(game, levelsWon: 3, progression =>
        {
            if (lives == "one life regenerating")
                progression.UpdateLives(-1, "test", "", "");
            else if (lives == "infinite lives running")
                progression.SetInfiniteEndTime(Common.StatDescriptions.INFINITE_LIVES_END_TIME, 60, "test", "", "");
        });
        WaitForBackgroundDownloads(game);
        var counter = game.Find<NewLivesTimerView>()!;
        Func<string?>? shown = lives == "full lives" ? null : () => ShownTime(counter);

        var allocating = AllocatingFrames(game, $"the idle menu with {lives}", FramesWithinASecond, shown);
        Assert.True(allocating.Count == 0, string.Join('\n', allocating));
        Assert.Equal(lives == "full lives", counter.LivesFullText!.GameObject.ActiveSelf);
    }

    private static string? ShownTime(NewLivesTimerView counter) =>
        new[] { counter.LivesTimerTextMinutes, counter.LivesTimerTextHours, counter.LivesTimerTextDays }.FirstOrDefault(l => l!.GameObject.ActiveSelf)?.Text;

    /// <summary>The pages measured, in the order they are tapped, each with what must have happened on it first: the shop's
    /// carousels show each offer once (a first sight is reported once a run).</summary>
    private static readonly (MainMenuPageType Page, string Screen, Func<HeadlessGame, bool> Settled)[] Pages =
    [
        (MainMenuPageType.LEFT, "the shop page", EveryOfferSeen),
        (MainMenuPageType.RIGHT, "the crown board", static _ => true),
        (MainMenuPageType.CENTER, "the home page", static _ => true),
    ];

    /// <summary>A returning player's menu pages, tapped through their bottom-bar buttons after the looks page has been shown (its
    /// live idea cards keep their tiles when it hides), and the dressing room opened from the looks page: each allocates nothing
    /// a frame once it has settled and its downloads have ended, also with a season pass's premium track for sale in the shop.</summary>
    [OptimisedBuildTheory]
    [InlineData(3, false)]
    [InlineData(3, true)]
    public async Task A_returning_players_menu_pages_and_dressing_room_allocate_nothing_a_frame(int levelsWon, bool passForSale)
    {
        if (passForSale)
            ClassicSeasonPassRunTests.ScheduleOnTheServer(data, DateTime.UtcNow);
        await using var game = await HeadlessGame.StartAsync(data);
        var menu = await AsReturningPlayer(game, levelsWon);
        MenuVisit.ClaimGiftIfShown(game, menu);
        ShowPage(game, menu, MainMenuPageType.CENTER_LEFT);
        game.StepUntil(() => game.Find<Fashion.LookIdeas>() is { LooksShown: >= Fashion.LookIdeas.CARD_COUNT }, "the look ideas wear their looks");
        WaitForBackgroundDownloads(game);

        var allocating = new List<string>();
        foreach (var (page, screen, settled) in Pages)
        {
            ShowPage(game, menu, page);
            game.StepUntil(() => settled(game), $"{screen} settles");
            allocating.AddRange(AllocatingFrames(game, screen));
        }
        DressingRoom.OpenFromLooksPage(game, menu);
        WaitForBackgroundDownloads(game);
        allocating.AddRange(AllocatingFrames(game, "the dressing room"));
        Assert.True(allocating.Count == 0, string.Join('\n', allocating));
    }

    /// <summary>Makes the first run's player one who has won <paramref name="levelsWon"/> levels (and whatever <paramref name="change"/>
    /// makes of its progress), restarts the game and answers its settled menu.</summary>
    private static async Task<MainMenuScene> AsReturningPlayer(HeadlessGame game, int levelsWon, Action<ProgressionHandler>? change = null)
    {
        MenuVisit.Settle(game, visit: 1);
        MenuVisit.AsPlayerWithLevelsWon(levelsWon);
        change?.Invoke(ProgressionHandler.Existing!);
        ProgressionHandler.Existing!.SaveImmediately();
        await game.RestartAsync();
        return MenuVisit.Settle(game, visit: 1);
    }

    private static void ShowPage(HeadlessGame game, MainMenuScene menu, MainMenuPageType page)
    {
        game.Tap(menu.Pages!.BottomButtons.First(b => b.NextPage == page));
        game.StepUntil(() => menu.Pages!.GetCurrentPageIndex() == (int)page && menu.Pages.IsSwipeSettled, $"page {page} shows");
    }

    private static bool EveryOfferSeen(HeadlessGame game) => game.Find<MainMenuScene>()!.Pages!.Pages[(int)MainMenuPageType.LEFT].GameObject
        .GetComponentsInChildren<CarouselScrollRect>().All(c => c.Pages.Select(p => p.ProductID).Distinct().All(c.ViewedProducts.Contains));

    private static void WaitForBackgroundDownloads(HeadlessGame game)
    {
        game.StepUntil(() => Fashion.FashionManager.Instance?.Downloader is { Downloading: null, ListOfDownloads.Count: 0 }
            && Common.InitializePredownloadProgress.Existing is not { CurrentState: Common.InitializePredownloadProgress.eDownloadState.STARTUP or Common.InitializePredownloadProgress.eDownloadState.WORKING },
            "the background downloads end");
        game.Step(SettleFrames);
    }

    /// <summary>Steps past the next game-server check and its reply, and past the next change of <paramref name="ticking"/> when
    /// given, then the measured frames; answers each frame that allocated.</summary>
    private static List<string> AllocatingFrames(HeadlessGame game, string screen, int frames = MeasuredFrames, Func<string?>? ticking = null)
    {
        var watch = game.Find<GameServerStatusWatch>()!;
        game.StepUntil(() => watch.LastCheckDone && watch.SecondsSinceCheck < 1, $"a game-server check ends on {screen}");
        game.Step(SettleFrames);
        if (ticking is not null)
        {
            var shown = ticking();
            game.StepUntil(() => ticking() != shown, $"the next second shows on {screen}");
        }
        var allocating = new List<string>();
        var before = ThreadAllocations.Start();
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            if (ThreadAllocations.Now - before is > 0 and var bytes)
            {
                allocating.Add($"{screen}, frame {frame}: {bytes} B");
                before = ThreadAllocations.Start();
            }
        }
        return allocating;
    }
}
