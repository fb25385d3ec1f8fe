/*
 * Measures where the two developer tabs lie on the screen and fails if either overlaps a button
 * the player can use. The test resizes the window, brings up the menu of a player with twelve
 * levels won, and checks each menu page and then the dressing room. Each check gathers the visible
 * buttons, turns their rectangles into screen pixels and compares them with both tabs. At the end
 * the tabs are tapped, to show that they still open their panels.
 */
using System.Drawing;
using App.Tests.DressUp;
using App.Tests.EndToEnd;
using App.Tests.Support;
using Engine.UI;

namespace App.Tests.Debug;

/// <summary>With the developer switch on, the Debug and Analytics tabs lie on the screen's top edge, clear of every control a returning player
/// taps on each menu page and in the dressing room (a backdrop over the whole screen aside), in a tall, a landscape and a wide window;
/// they still open what they open.</summary>
public sealed class DebugTabsPlacementTests
{
    private static readonly string[] Tabs = [MainMenuDebugEntry.ButtonName, "AnalyticsDebugButton"];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 640)]
    [InlineData(1280, 720)]
    public async Task The_debug_tabs_cover_no_players_control_and_open_their_panels(int width, int height)
    {
        await using var game = await DebugTools.StartAsync();
        LayoutCheck.Resize(game, width, height);
        MenuVisit.ClaimGiftIfShown(game, MenuVisit.Settle(game, visit: 1));
        // Progress is changed on the live game, so the menu is reloaded next and settled as a
        // second visit to show it.
        MenuVisit.AsPlayerWithLevelsWon(12);
        Challenges.ChallengeScreen.ReloadMenu(game);
        var menu = MenuVisit.Settle(game, visit: 2);
        MenuVisit.CloseInitialOfferIfShown(game);
        // The numbers are indexes into the bottom buttons, and the names are what the input
        // controller reports once that page shows. Button 2 is Home.
        foreach (var (page, button) in new[] { ("Shop", 0), ("Looks", 1), ("Events", 3), ("Crowns", 4), ("Home", 2) })
        {
            game.Tap(menu.Pages!.BottomButtons[button]);
            // The page name alone is not enough: buttons still sliding with the swipe would be
            // measured in the wrong place.
            game.StepUntil(() => MainMenuInputController.Instance!.GetCurrentPageName() == page && menu.Pages.IsSwipeSettled, "the " + page + " page shows");
            AssertTabsClear(game, "the " + page + " page");
        }
        DressingRoom.OpenFromLooksPage(game, menu);
        AssertTabsClear(game, "the dressing room");
        game.Input.Back();
        game.PlayInput();
        game.StepUntil(() => Fashion.DressUpUIController.Instance is not { IsOpen: true } && !PopupManager.Instance!.IsPopupOpen, "the dressing room closes");

        var analytics = game.Find<QuenzaDebugUI>()!;
        game.Tap(Tab(game, "AnalyticsDebugButton"));
        Assert.True(analytics.Panel!.GameObject.ActiveSelf, "the Analytics tab does not open its panel");
        game.Tap(analytics.GameObject.GetComponentsInChildren<Button>().Single(static b => b.GameObject.Name == "AnalyticsDebugClose"));
        game.Tap(Tab(game, MainMenuDebugEntry.ButtonName));
        game.StepUntil(() => MainMenuDebugSceneController.Instance is not null, "the Debug tab opens the debug menu");
    }

    private static void AssertTabsClear(HeadlessGame game, string where)
    {
        var screen = new RectangleF(0, 0, game.Runtime.Renderer.Backend.ScreenWidth, game.Runtime.Renderer.Backend.ScreenHeight);
        // Gathers interactable, active buttons from the loaded scenes and the survivor scene,
        // without the tabs themselves. Buttons wholly off the screen are dropped, as are those
        // that contain the whole screen, since a full backdrop would overlap the tabs wherever
        // they lay.
        var controls = game.Runtime.Scenes.LoadedScenes.Append(game.Runtime.Scenes.SurvivorScene).SelectMany(static s => s.RootObjects)
            .SelectMany(static r => r.GetComponentsInChildren<Button>())
            .Where(static b => b.Interactable && b.GameObject.ActiveInHierarchy && !Tabs.Contains(b.GameObject.Name))
            .Select(b => (b.GameObject.Name, Area: OnScreen(b))).Where(c => c.Area.IntersectsWith(screen) && !c.Area.Contains(screen)).ToList();
        foreach (var name in Tabs)
        {
            var tab = OnScreen(Tab(game, name));
            foreach (var (control, area) in controls)
                Assert.False(area.IntersectsWith(tab), $"{name} at {tab} covers {control} at {area} in {where}");
            Assert.True(screen.Contains(tab), $"{name} at {tab} is off the {screen} screen in {where}");
            // Vertical positions grow upwards here, so Bottom, which is Y plus height, is the
            // upper edge and Top the lower one. On a screen 960 high the tab must reach at least
            // 959 and may not go below 912, the upper twentieth.
            Assert.True(tab.Bottom >= screen.Height - 1 && tab.Top >= screen.Height * 0.95f, $"{name} at {tab} is not on the top edge in {where}");
        }
    }

    /// <summary>
    /// Throws when no button or more than one has this name, so a missing or doubled tab fails the
    /// test at once.
    /// </summary>
    private static Button Tab(HeadlessGame game, string name) =>
        game.Runtime.Scenes.LoadedScenes.Append(game.Runtime.Scenes.SurvivorScene).SelectMany(static s => s.RootObjects)
            .SelectMany(static r => r.GetComponentsInChildren<Button>()).Single(b => b.GameObject.Name == name);

    /// <summary>The element's rectangle in screen pixels, from the bottom left as the canvas counts.</summary>
    private static RectangleF OnScreen(Component element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        var area = rect.CanvasRect;
        // Canvas units are multiplied by the canvas scale: at a scale of 0.5, a width of 200 units
        // becomes 100 pixels. An element without a canvas keeps its own size.
        var scale = rect.Canvas?.ScaleFactor ?? 1f;
        return new RectangleF(area.X * scale, area.Y * scale, area.Width * scale, area.Height * scale);
    }
}
