using App.Composition;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests.Headless;

/// <summary>The go buttons the composition gives the where-to-find lines: a line and the chest strip find a button by the source
/// type it is listed under, so each must serve exactly that type.</summary>
public sealed class CollectionGoButtonsTests
{
    [Fact]
    public void Each_composed_go_button_serves_the_one_source_type_it_is_listed_under()
    {
        using var host = new HeadlessHost();
        var buttons = GameCollections.GoButtons();

        var served = buttons.Kinds.Select(kind => (kind.Name, kind.SourceType, Serves: kind.AddTo(new GameObject(host.Runtime, kind.Name).AddComponent<Button>()).GetSourceType())).ToList();

        Assert.All(served, static b => Assert.True(b.SourceType == b.Serves, $"{b.Name} is listed under {b.SourceType} but serves {b.Serves}"));
        Assert.Equal(served.Count, served.Select(static b => b.SourceType).Distinct().Count());
        Assert.Equal(nameof(Events2.ChestGoButton), buttons.For(Common.GachaRewardSource.SOURCE)?.Name);
    }
}
