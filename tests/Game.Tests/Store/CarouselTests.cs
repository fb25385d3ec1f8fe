/*
 * Builds a real carousel of shop items and dots in a headless host and reads its pages, current
 * page, dots and viewed products after stepping. Build creates the parts, attaches the component
 * and runs one step, so a test starts from a carousel that has already dropped inactive pages and
 * chosen its start. The tests of movement then step the host by one scroll period at a time. The
 * host belongs to the test instance and is disposed with it.
 */
using Common;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Store;

/// <summary>The endless carousel of offers: where it starts, how it drops inactive pages and closes up their dots, and how it
/// advances by itself, wraps and reports each product once.</summary>
public sealed class CarouselTests : IDisposable
{
    private const float Width = 400;
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Shorthand for the tests that do not copy pages; a bool as second argument selects the longer
    /// overload instead.
    /// </summary>
    private CarouselScrollRect Build(int pages, string? startOn = null, params string[] inactive) => Build(pages, duplicate: false, startOn, inactive);

    private CarouselScrollRect Build(int pages, bool duplicate, string? startOn = null, params string[] inactive)
    {
        // Comes first, before any canvas or component is created for this host.
        _host.Runtime.MakeCurrent();
        var canvas = UiParts.Canvas(_host.Runtime, "Carousel", 0);
        var viewport = UiParts.Rect("Viewport", canvas, 0, 0, Width, 200);
        var content = UiParts.Stretched("Content", viewport);
        var items = new List<IAPShopItemBase>();
        var dots = new List<Image>();
        for (var i = 0; i < pages; i++)
        {
            var id = "p" + i;
            items.Add(UiParts.Rect(id, content, 0, 0, Width, 200).GameObject.AddComponent<IAPShopItem>(p => { p.ProductID = id; p.IsProductActive = !inactive.Contains(id); }));
            // Spaces the dots 26 apart and centres the row on 0, so five dots run from -52 to 52.
            dots.Add(UiParts.Art(UiParts.Rect("Dot" + i, canvas, (i - (pages - 1) / 2f) * 26, -120, 12, 12), "art/ui/badge_pink"));
        }
        var carousel = viewport.GameObject.AddComponent<CarouselScrollRect>(c =>
        {
            c.Content = content;
            c.Viewport = viewport;
            c.ViewportWidth = Width;
            c.Pages = items;
            c.PageIndicators = dots;
            c.StartingProductID = startOn;
            c.CreateDuplicatesForTwoPageLayout = duplicate;
            // The copy keeps the product's ID, so a page and its copy count as the same product.
            c.CopyPage = static (page, parent) => UiParts.Rect(page.ProductID + "Copy", parent, 0, 0, Width, 200).GameObject
                .AddComponent<IAPShopItem>(p => p.ProductID = page.ProductID);
        });
        _host.Step();
        return carousel;
    }

    private static string Current(CarouselScrollRect c) => c.Pages[c.CurrentPage].ProductID;

    /// <summary>
    /// The last number is how many pages and dots remain. Without a usable start product the page
    /// at (count - 1) / 2 is taken, rounded down: p2 of five, p1 of four. With p3 inactive the
    /// pages left are p0, p1, p2 and p4, so index 1 gives p1.
    /// </summary>
    [Theory]
    [InlineData(5, null, new string[0], "p2", 5)]
    [InlineData(4, null, new string[0], "p1", 4)]
    [InlineData(5, "p4", new string[0], "p4", 5)]
    [InlineData(5, "p3", new[] { "p3" }, "p1", 4)]
    public void The_carousel_starts_on_its_product_or_in_the_middle_without_the_inactive_pages(int pages, string? startOn, string[] inactive, string expected, int left)
    {
        var carousel = Build(pages, startOn, inactive);

        Assert.Equal((expected, left, left), (Current(carousel), carousel.Pages.Count, carousel.PageIndicators.Count));
    }

    [Fact]
    public void The_dots_of_the_pages_left_close_up_around_the_centre()
    {
        var carousel = Build(5, null, "p1");

        // Four dots are left, so the first lies at (0 - 1.5) * 26 = -39 and the others follow in
        // steps of 26, with no gap where p1 was.
        Assert.Equal([-39f, -13f, 13f, 39f], carousel.PageIndicators.Select(static d => d.GetComponent<RectTransform>()!.AnchoredPosition.X));
    }

    [Fact]
    public void It_advances_by_itself_wraps_after_the_last_page_and_reports_each_product_once()
    {
        var carousel = Build(3);
        var seen = new List<string> { Current(carousel) };
        for (var i = 0; i < 5; i++)
        {
            // One pause plus one swipe, turned into steps at 60 per second, with two spare steps
            // so that the swipe has ended.
            _host.Step((int)((carousel.TimeToAutoScroll + carousel.SwipeTime) * 60) + 2);
            seen.Add(Current(carousel));
        }

        Assert.Equal(["p1", "p2", "p0", "p1", "p2", "p0"], seen);
        Assert.Equal(["p1", "p2", "p0"], carousel.ViewedProducts);
    }

    /// <summary>
    /// Two pages with copies make four, and the start at index 1 is p1. Without copies the start is
    /// index 0 and the row stands still, so the same dot stays lit and p0 alone is viewed.
    /// </summary>
    [Theory]
    [InlineData(true, 4, true)]
    [InlineData(false, 2, false)]
    public void Two_pages_are_copied_when_asked_so_that_the_row_turns_and_each_dot_lights_for_a_page_and_its_copy(bool duplicate, int pages, bool turns)
    {
        var carousel = Build(2, duplicate);
        var lit = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // The indicator list can hold a dot more than once, as a page and its copy share it,
            // so Distinct brings it back to two. The lit dot is the one with full alpha.
            lit.Add(carousel.PageIndicators.Distinct().ToList().FindIndex(static d => d.Color.A == 255));
            _host.Step((int)((carousel.TimeToAutoScroll + carousel.SwipeTime) * 60) + 2);
        }

        Assert.Equal((pages, 2, turns), (carousel.Pages.Count, carousel.PageIndicators.Distinct().Count(), carousel.IsCarouselEnabled));
        Assert.Equal(turns ? [1, 0, 1, 0] : [0, 0, 0, 0], lit);
        Assert.Equal(turns ? ["p0", "p1"] : ["p0"], carousel.ViewedProducts.Order());
    }

    public void Dispose() => _host.Dispose();
}
