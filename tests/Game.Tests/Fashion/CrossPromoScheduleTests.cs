/*
 * Checks when cross promotions are shown, how their stored step moves on, which of them survive a
 * configuration refresh, and which web addresses the browser accepts. Start creates a
 * CrossPromoSystem on the world's progression with an empty configuration; a test then stores
 * steps or claims, calls Refresh with JSON and asks TryToPromote for a level. TryToPromote returns
 * the promotions that are due and advances their steps, so the order of visits matters.
 */
using Common;
using Fashion;
using Game.Tests.Fashion.Support;

namespace Game.Tests.Fashion;

public sealed class CrossPromoScheduleTests
{
    /// <summary>Showings (first, second, interval), the stored step before the visits, the levels about to be played at each
    /// main-menu visit, the visits at which the promotion was due, and the step stored after them.</summary>
    public static TheoryData<(int, int, int), int, int[], int[], int> Schedules => new()
    {
        { (10, 20, 5), 0, [.. Enumerable.Range(1, 50)], [10, 20, 25, 35, 45], 8 },
        { (5, 10, 5), 0, [4], [], 0 },
        { (5, 10, 5), 0, [4, 5], [5], 1 },
        { (10, 20, 5), 0, [23], [23], 3 },
        { (10, 20, 0), 0, [.. Enumerable.Range(1, 25)], [10, 20, 21, 22, 23, 24, 25], 3 },
        { (10, 20, 5), -1, [3, 4], [3, 4], -1 },
        { (10, 20, 5), -2, [10, 30, 60], [], -2 },
    };

    /// <summary>
    /// A step is not a count of showings: in the first row five showings leave step 8, and after
    /// level 25 they come ten levels apart. A visit exactly at the first level stores 1, while a
    /// first visit at 23 stores 3. Steps -1 and -2 do not move: the first is due at each visit, the
    /// second at none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Schedules))]
    public void A_promotion_is_due_at_the_levels_of_its_stored_step(
        (int First, int Second, int Interval) showings, int startStep, int[] visits, int[] dueAt, int finalStep)
    {
        using var world = new FashionWorld();
        var system = Start(world);
        // Stored before Refresh because the refresh looks at it: in the -1 row the promotion is
        // disabled, and only its waiting reward keeps it in the list.
        CrossPromoSystem.SetStep("app", startStep);
        system.Refresh(Config(Promo("app", showings.First, showings.Second, showings.Interval, enabled: startStep != -1)));

        // ToArray makes the visits happen once and in order. Left lazy, the query would run again
        // on each enumeration and advance the steps further.
        var shown = visits.Where(level => system.TryToPromote(level).Any(p => p.ID == "app")).ToArray();

        Assert.Equal(dueAt, shown);
        Assert.Equal(finalStep, CrossPromoSystem.GetStep("app"));
    }

    [Fact]
    public void Two_promotions_due_together_both_advance_and_the_queue_holds_the_first_ones_dialog()
    {
        using var world = new FashionWorld();
        var clock = new GameObject(world.Host.Runtime, "Clock").AddComponent<TimeSync>();
        new GameObject(world.Host.Runtime, "PopupManager").AddComponent<PopupManager>(p =>
        {
            p.Clock = clock;
            p.NonEventDialogDictionary.Add(new DialogDictionaryEntry(CrossPromoDialogController.POPUP_QUEUE_NAME, null));
        });
        var system = Start(world);
        var built = new List<CrossPromoDialogController>();
        // Records each dialog that gets built, which shows that only the first promotion's
        // template was used.
        system.Templates[CrossPromoTemplates.DEFAULT] = runtime =>
        {
            built.Add(new GameObject(runtime, "Dialog").AddComponent<CrossPromoDialogController>());
            return built[^1];
        };
        system.Refresh(Config(Promo("first", 5, 10, 5), Promo("second", 3, 10, 5), Promo("missing", 1, 10, 5, template: "Gone")));

        Assert.Equal(["first", "second", "missing"], system.TryToPromote(6).Select(p => p.ID));

        // Level 6 lies beyond all three first levels, so each step goes to 2. "missing" advances
        // too, although its template has no builder and only leaves a log entry.
        Assert.Equal([2, 2, 2], new[] { "first", "second", "missing" }.Select(CrossPromoSystem.GetStep));
        Assert.True(PopupManager.Instance!.HasQueuedPopup(CrossPromoDialogController.POPUP_QUEUE_NAME));
        Assert.Equal(["first"], built.Select(d => d.Promo!.ID));
        Assert.Contains(world.Logs.Entries, e => e.Message.Contains("no dialog template CrossPromos/Gone", StringComparison.Ordinal));
    }

    [Fact]
    public void The_configuration_keeps_waiting_rewards_drops_claimed_and_disabled_promotions_and_an_unreadable_one_shows_nothing()
    {
        using var world = new FashionWorld();
        var system = Start(world);
        CrossPromoClaims.MarkClaimed("claimed");
        CrossPromoSystem.SetStep("waiting", -1);

        // "off" and "waiting" are both disabled; the stored step of -1 is what keeps "waiting" in
        // the list.
        system.Refresh(Config(Promo("open", 5, 10, 5), Promo("claimed", 5, 10, 5), Promo("off", 5, 10, 5, enabled: false), Promo("waiting", 5, 10, 5, enabled: false)));
        Assert.Equal(["open", "waiting"], system.CurrentCrossPromotionsList!.Promotions.Select(p => p.ID));

        // Unreadable text empties the list instead of leaving the earlier promotions in place.
        system.Refresh("{ not json");
        Assert.Empty(system.CurrentCrossPromotionsList!.Promotions);
        Assert.Empty(system.TryToPromote(100));
    }

    /// <summary>
    /// An address needs an explicit http or https scheme, so "example.com/app" is refused like the
    /// other schemes. A refused or empty address returns false and is not added to Opened.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app?id=1", true)]
    [InlineData("http://example.com/app", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=app", false)]
    [InlineData("example.com/app", false)]
    [InlineData("", false)]
    public void The_browser_opens_only_http_and_https_addresses_from_the_configuration(string address, bool opened)
    {
        var browser = new Platform.Browser.LocalWebBrowser();

        Assert.Equal(opened, browser.Open(address));
        Assert.Equal(opened ? 1 : 0, browser.Opened.Count);
    }

    private static CrossPromoSystem Start(FashionWorld world, params CrossPromotionInfo[] promos)
    {
        // Inside the callback, promos is the new component and hides the method's parameter; the
        // Refresh call below uses the parameter again.
        var system = new GameObject(world.Host.Runtime, "CrossPromoSystem").AddComponent<CrossPromoSystem>(promos => promos.Progression = world.Progression);
        system.Refresh(Config(promos));
        return system;
    }

    private static CrossPromotionInfo Promo(string id, int first, int second, int interval, bool enabled = true, string template = CrossPromoTemplates.DEFAULT) => new()
    {
        ID = id,
        Enabled = enabled,
        PromoTemplate = template,
        Name = id,
        WebAddress = "https://example.com/" + id,
        FirstShow = first,
        SecondShow = second,
        AdditionalShows = interval,
        RewardAmount = 50,
    };

    /// <summary>
    /// Serialises the promotions so that Refresh has to parse them from text, as it does with the
    /// unreadable configuration.
    /// </summary>
    private static string Config(params CrossPromotionInfo[] promos) =>
        Newtonsoft.Json.JsonConvert.SerializeObject(new CrossPromotionsPayload { Version = 1, Promotions = [.. promos] });
}
