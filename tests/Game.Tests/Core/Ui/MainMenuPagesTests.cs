/*
 * Checks the main menu's five pages: the starting page, page changes by bottom button, and the
 * rule that decides whether a released drag flips the page. MainMenuFixture supplies the menu and
 * simulates drags and taps; after each gesture the tests step 30 frames so the movement can settle
 * before they read the page index and content position.
 */
using Common;
using Game.Tests.Core.Ui.Support;

namespace Game.Tests.Core.Ui;

public sealed class MainMenuPagesTests : IDisposable
{
    private readonly MainMenuFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void The_menu_starts_settled_on_the_home_page_with_five_pages_and_one_button_each()
    {
        Assert.Equal(5, _menu.Pages.Pages.Count);
        Assert.Equal(5, _menu.Pages.BottomButtons.Count);
        Assert.Equal(2, _menu.Pages.GetCurrentPageIndex());
        Assert.True(MainMenuInputController.Instance!.IsMainMenuOnHomePage());
        Assert.Equal("Home", MainMenuInputController.Instance.GetCurrentPageName());
    }

    [Fact]
    public void The_game_menu_does_not_swipe_and_its_bottom_buttons_change_the_page()
    {
        // Reuses the long left swipe from the first Releases row. That drag flips to page 3 when
        // swiping is on, so staying on page 2 here is down to swiping being off.
        _menu.Drag(500, Releases.First()[1] as float[] ?? []);
        _menu.Host.Step(30);
        // Captured before the tap below, which moves the menu to page 3.
        var swiped = (_menu.Pages.GetCurrentPageIndex(), _menu.ContentX);
        _menu.Pages.EnableSwipe();
        MainMenuInputController.Instance!.EnableMainMenuInput();
        _menu.Tap(_menu.Pages.BottomButtons[3]);
        _menu.Host.Step(30);

        Assert.Equal((2, 0f), swiped);
        Assert.False(_menu.Pages.IsSwipeEnabled, "swiping cannot be switched on again");
        Assert.Equal(3, _menu.Pages.GetCurrentPageIndex());
    }

    /// <summary>
    /// The first row travels 296 px left but ends with a 2 px move, so distance flips it. The
    /// second travels just 38 px but ends with a 26 px move. The third ends with 5 px after 25 px
    /// in all and snaps back.
    /// </summary>
    public static TheoryData<string, float[], int> Releases => new()
    {
        { "a long slow swipe left flips to the next page", [440, 400, 340, 280, 220, 160, 150, 146, 144], 3 },
        { "a short flick left past 10 px flips", [300, 288, 262], 3 },
        { "a short slow pull snaps back", [300, 288, 280, 275], 2 },
        { "a short flick right flips to the previous page", [200, 212, 240], 1 },
    };

    /// <summary>The swiper's own release rule, with swiping switched back on (the game's menu keeps it off).</summary>
    [Theory]
    [MemberData(nameof(Releases))]
    public void A_release_flips_the_page_by_distance_or_last_movement(string because, float[] xs, int page)
    {
        // Needed before EnableSwipe, which by itself leaves swiping off, as the test above shows.
        _menu.Pages.EnableSwipeToggle();
        _menu.Pages.EnableSwipe();
        _menu.Drag(500, xs);
        _menu.Host.Step(30);

        Assert.True(page == _menu.Pages.GetCurrentPageIndex(), because);
        // Pages lie 540 apart with page 2 at 0, so page 3 puts the content at -540 and page 1 at
        // 540.
        Assert.Equal(540f * (2 - page), _menu.ContentX, 0.01f);
        Assert.True(_menu.Pages.IsSwipeSettled);
    }
}
