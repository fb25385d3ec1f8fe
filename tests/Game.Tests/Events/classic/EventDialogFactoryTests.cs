/*
 * Checks the events page: how its side columns and scrolled list are sized, where rewards fly to
 * and what happens to an icon without a template. The constructor builds a small page of
 * rectangles in a headless runtime and hands them to an EventDialogFactory. The layout tests fill
 * the columns with plain rectangles, call ScaleIcons and read the resulting sizes. The other tests
 * call the factory's lookups directly.
 */
using System.Numerics;
using Common;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.events.classic;

public sealed class EventDialogFactoryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EventDialogFactory _factory;

    public EventDialogFactoryTests()
    {
        // The runtime is made current before any object is created, and each object is also given
        // that runtime explicitly.
        _host.Runtime.MakeCurrent();
        var page = Rect("Page", null, 540, 1000);
        var area = Rect("Area", page, 540, 0);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        // The list is stretched across the width and hangs from the top edge of its area, so a
        // greater height extends it downwards.
        var cards = Rect("Cards", area, 0, 0);
        (cards.AnchorMin, cards.AnchorMax, cards.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        _factory = new GameObject(_host.Runtime, "Factory").AddComponent<EventDialogFactory>(f =>
        {
            f.ParentEventLayoutGroupRect = area;
            f.ScrolledCards = cards;
            f.ProgressBarParent = Rect("Bar", cards, 480, 0);
            f.LeftSideEventIconParent = Column(cards, "Left", 0);
            f.RightSideEventIconParent = Column(cards, "Right", 1);
        });
    }

    /// <summary>
    /// Anchor and pivot share the same value, 0 for left and 1 for right, which keeps the column
    /// flush with its side and makes it grow down from the top.
    /// </summary>
    private RectTransform Column(RectTransform cards, string name, float anchorX)
    {
        var column = Rect(name, cards, 200, 0);
        (column.AnchorMin, column.AnchorMax, column.Pivot) = (new Vector2(anchorX, 1), new Vector2(anchorX, 1), new Vector2(anchorX, 1));
        return column;
    }

    public void Dispose() => _host.Dispose();

    private RectTransform Rect(string name, Component? parent, float width, float height) =>
        new GameObject(_host.Runtime, name, parent?.Transform).AddComponent<RectTransform>(r => r.SizeDelta = new(width, height));

    private void Fill(RectTransform column, int icons)
    {
        for (var i = 0; i < icons; i++)
            Rect("Icon" + i, column, 200, 215);
    }

    /// <summary>Left and right icons, the progress bar's height, then the columns' height and the scrolled list's height.</summary>
    public static TheoryData<int, int, float, float, float> Columns => new()
    {
        { 2, 5, 0, 1135, 1135 },
        { 0, 0, 0, 0, 0 },
        { 4, 4, 0, 905, 905 },
        { 2, 5, 100, 1135, 1250 },
        { 1, 0, 100, 215, 330 },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void Side_columns_stand_at_full_size_under_the_progress_bar_in_a_list_as_tall_as_the_bar_and_the_taller_column(int left, int right, float barHeight,
        float columnHeight, float listHeight)
    {
        // Five icons of 215 with four gaps of 15 give 1075 + 60 = 1135. Both columns take the
        // height of the taller one, so the side with two icons is 1135 high too, and an empty side
        // next to one icon is 215.
        Fill(_factory.LeftSideEventIconParent!, left);
        Fill(_factory.RightSideEventIconParent!, right);

        _factory.ScaleIcons(EventDialogFactory.IconLocation.PROGRESSBAR, barHeight);

        // A bar takes its height plus a gap of 15, but no bar takes no gap. With a bar of 100 the
        // list is 115 + 1135 = 1250 high.
        Assert.Equal(barHeight == 0 ? 0 : barHeight + 15, _factory.ProgressBarTotalHeight);
        Assert.Equal(listHeight, _factory.ScrolledCards!.Size.Y, 2);
        // Canvas heights grow upwards, so a rectangle's Bottom, its y plus its height, is its
        // upper edge on screen. Subtracting the bar's total height gives where the columns must
        // begin.
        var top = _factory.ScrolledCards.CanvasRect.Bottom;
        foreach (var column in new[] { _factory.LeftSideEventIconParent!, _factory.RightSideEventIconParent! })
        {
            // A scale of 1 shows that a long column makes the list taller instead of shrinking its
            // icons.
            Assert.Equal(1, column.Transform.LocalScale.X);
            Assert.Equal(columnHeight, column.Size.Y, 2);
            Assert.Equal(top - _factory.ProgressBarTotalHeight, column.CanvasRect.Bottom, 2);
        }
    }

    [Fact]
    public void Rewards_fly_to_the_set_of_the_page_in_any_letter_case_else_to_the_first_set_else_to_the_defaults()
    {
        var target = Rect("Target", null, 10, 10);
        var defaults = new List<EventRewardTypeFlyToInfo> { new(EventRewardType.Coins, target) };
        // The defaults are checked while no library is set, because once one is set an unmatched
        // page gets the library's first entry instead.
        _factory.RewardFlyToInfos = defaults;
        Assert.Same(defaults, _factory.GetRewardFlyToInfos("Home"));

        var home = new EventRewardTypeFlyToInfoSet("Home", [new(EventRewardType.Lives, target)]);
        var shop = new EventRewardTypeFlyToInfoSet("Shop", [new(EventRewardType.Coins, target)]);
        _factory.RewardFlyToInfoLibrary = [home, shop];
        Assert.Same(shop.RewardFlyToInfos, _factory.GetRewardFlyToInfos("SHOP"));
        // No set is named "Crowns", so the first one in the list, home, is returned and not the
        // defaults.
        Assert.Same(home.RewardFlyToInfos, _factory.GetRewardFlyToInfos("Crowns"));
    }

    [Fact]
    public void An_icon_key_without_a_template_makes_no_icon_and_says_which_key()
    {
        new GameObject(_host.Runtime, "Presentation").AddComponent<EventPresentation>();

        // The missing template must not leave a trace in the list of left icons, and the log has
        // to name the key.
        Assert.Null(_factory.CreateIcon("NoSuchIcon", "spring", EventDialogFactory.IconLocation.LEFT, 0));
        Assert.Empty(_factory.LeftSideIcons);
        Assert.Contains(_host.LogSink.Entries, static e => e.Message.Contains("\"NoSuchIcon\" has no template", StringComparison.Ordinal));
    }
}
