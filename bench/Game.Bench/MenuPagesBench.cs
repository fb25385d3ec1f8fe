using App.Hosting;
using Common;
using Fashion;

namespace Game.Bench;

/// <summary>Headless frames of each menu page and of the dressing room, on the game the menu bench has settled: each page's tab
/// tapped through the input system, then the dressing room's button on the looks page; each screen settles and is counted like
/// the idle menu, beside its floor. The shop is counted once its carousels have shown each offer: a first sight is reported to
/// the analytics once a run.</summary>
public static class MenuPagesBench
{
    private const int SettleFrames = 240;
    private const int Frames = 600;
    private const int ShopPage = (int)MainMenuPageType.LEFT;
    private const int LooksPage = 1;
    private const int FrameBound = 60 * 60;
    private static readonly int[] PageTour = [ShopPage, LooksPage, 3, 4, MainMenuBottomBar.HomePage];

    public static void Run(HeadlessApp game, string player)
    {
        var tabs = MainMenuInputController.Instance!.MainMenuScrollView!.BottomButtons;
        foreach (var page in PageTour)
        {
            var title = MainMenuLayout.PageTitles[page];
            game.Input.Tap(PointerScript.Centre(tabs[page]));
            Settle(game, $"the {title} page settles");
            var shop = page == ShopPage && !tabs[page].IsLocked;
            if (shop)
                Settle(game, "the shop's carousels show each offer", MenuProbe.EveryShopOfferSeen);
            Measure(game, tabs[page].IsLocked ? $"{title} tab (locked: its note shows over the page before)" : shop ? $"{title} page, its offers seen" : $"{title} page", player);
        }
        game.Input.Tap(PointerScript.Centre(tabs[LooksPage]));
        Settle(game, "the Looks page settles");
        var open = MenuProbe.Named<Engine.UI.Button>(DressUpRoomBuilder.DressUpButtonName)
            ?? throw new InvalidOperationException("the looks page shows no dressing room button");
        game.Input.Tap(PointerScript.Centre(open));
        Settle(game, "the dressing room opens", static () => DressUpUIController.Instance is { IsOpen: true });
        Measure(game, "dressing room", player);
    }

    /// <summary>Steps until the input has been played and no dialog is open (one that opens over a page is closed with the back
    /// key), then <see cref="SettleFrames"/> more.</summary>
    private static void Settle(HeadlessApp game, string because)
    {
        game.FrameBudget = FrameBound;
        game.StepUntil(() =>
        {
            if (MenuProbe.TopDialog() is not null && game.Input.IsIdle)
                game.Input.Back();
            return game.Input.IsIdle && MenuProbe.TopDialog() is null;
        }, because);
        game.Step(SettleFrames);
    }

    /// <summary>Steps until the input has been played and <paramref name="reached"/> holds, then <see cref="SettleFrames"/> more.</summary>
    private static void Settle(HeadlessApp game, string because, Func<bool> reached)
    {
        game.FrameBudget = FrameBound;
        game.StepUntil(() => game.Input.IsIdle && reached(), because);
        game.Step(SettleFrames);
    }

    private static void Measure(HeadlessApp game, string screen, string player)
    {
        var record = new FrameRecord(Frames);
        for (var frame = 0; frame < Frames; frame++)
            record.Step(game);
        Console.WriteLine($"{screen}, {player} (headless): {record.Figures()}");
        Console.WriteLine("  " + new DirectDrawFloor(game.Host.Render).Compare(game.Host.Render, record));
    }
}
