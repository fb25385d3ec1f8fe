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
        _host.Runtime.MakeCurrent();
        var page = Rect("Page", null, 540, 1000);
        var area = Rect("Area", page, 540, 0);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        _factory = new GameObject(_host.Runtime, "Factory").AddComponent<EventDialogFactory>(f =>
        {
            f.PagesCanvasRect = page;
            f.ParentEventLayoutGroupRect = area;
            f.ProgressBarParent = Rect("Bar", area, 480, 0);
            f.LeftSideEventIconParent = Rect("Left", area, 200, 0);
            f.RightSideEventIconParent = Rect("Right", area, 200, 0);
        });
    }

    public void Dispose() => _host.Dispose();

    private RectTransform Rect(string name, Component? parent, float width, float height) =>
        new GameObject(_host.Runtime, name, parent?.Transform).AddComponent<RectTransform>(r => r.SizeDelta = new(width, height));

    private void Fill(RectTransform column, int icons)
    {
        for (var i = 0; i < icons; i++)
            Rect("Icon" + i, column, 200, 215);
    }

    public static TheoryData<int, int, float, float, float> Columns => new()
    {
        { 2, 5, 0, 1000f / 1135, 135 },
        { 0, 0, 0, 1, 0 },
        { 4, 4, 0, 1, 0 },
        { 2, 5, 100, 885f / 1135, 250 - 115 },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void Side_columns_that_overflow_under_the_progress_bar_grow_by_the_overflow_and_shrink_alike(int left, int right, float barHeight, float scale, float top)
    {
        Fill(_factory.LeftSideEventIconParent!, left);
        Fill(_factory.RightSideEventIconParent!, right);

        _factory.ScaleIcons(EventDialogFactory.IconLocation.PROGRESSBAR, barHeight);

        Assert.Equal(barHeight == 0 ? 0 : barHeight + 15, _factory.ProgressBarTotalHeight);
        foreach (var column in new[] { _factory.LeftSideEventIconParent!, _factory.RightSideEventIconParent! })
        {
            Assert.Equal(scale, column.Transform.LocalScale.X, 4);
            Assert.Equal(top, RectEdges.Top(column), 2);
        }
    }

    [Fact]
    public void Rewards_fly_to_the_set_of_the_page_in_any_letter_case_else_to_the_first_set_else_to_the_defaults()
    {
        var target = Rect("Target", null, 10, 10);
        var defaults = new List<EventRewardTypeFlyToInfo> { new(EventRewardType.Coins, target) };
        _factory.RewardFlyToInfos = defaults;
        Assert.Same(defaults, _factory.GetRewardFlyToInfos("Home"));

        var home = new EventRewardTypeFlyToInfoSet("Home", [new(EventRewardType.Lives, target)]);
        var shop = new EventRewardTypeFlyToInfoSet("Shop", [new(EventRewardType.Coins, target)]);
        _factory.RewardFlyToInfoLibrary = [home, shop];
        Assert.Same(shop.RewardFlyToInfos, _factory.GetRewardFlyToInfos("SHOP"));
        Assert.Same(home.RewardFlyToInfos, _factory.GetRewardFlyToInfos("Crowns"));
    }

    [Fact]
    public void An_icon_key_without_a_template_makes_no_icon_and_says_which_key()
    {
        new GameObject(_host.Runtime, "Presentation").AddComponent<EventPresentation>();

        Assert.Null(_factory.CreateIcon("NoSuchIcon", "spring", EventDialogFactory.IconLocation.LEFT, 0));
        Assert.Empty(_factory.LeftSideIcons);
        Assert.Contains(_host.LogSink.Entries, static e => e.Message.Contains("\"NoSuchIcon\" has no template", StringComparison.Ordinal));
    }
}
