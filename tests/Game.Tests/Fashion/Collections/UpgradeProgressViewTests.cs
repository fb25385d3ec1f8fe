using Collection;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Fashion.Collections;

/// <summary>The upgrade bar of the completed look and the season screens: a fraction of the items' upgrade levels, and an empty
/// state instead of a division by zero when nothing can be upgraded.</summary>
public sealed class UpgradeProgressViewTests
{
    public static TheoryData<int, int, float, string> Progress => new()
    {
        { 3, 6, 0.5f, "3/6" },
        { 7, 12, 7f / 12, "7/12" },
        { 12, 12, 1, "12/12" },
        { 0, 0, 0, UpgradeProgressView.EmptyText },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_bar_fills_with_the_upgraded_share_and_an_empty_collection_shows_its_empty_state(int current, int maximum, float fill, string label)
    {
        using var host = new HeadlessHost();
        var root = new GameObject(host.Runtime, "Bar");
        var image = root.AddComponent<Image>();
        var text = new GameObject(host.Runtime, "Label", root.Transform).AddComponent<TextElement>();
        var view = root.AddComponent<UpgradeProgressView>(v => (v.Fill, v.Label) = (image, text));

        view.Show(current, maximum);

        Assert.Equal(fill, image.FillAmount, 5);
        Assert.Equal(label, text.Text);
    }
}
