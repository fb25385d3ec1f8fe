/*
 * Checks that the profile's name label shows markup in a display name as plain characters, by
 * examining the text runs of its last layout. A control test gives the same markup to an ordinary
 * label, where it is parsed, which shows that the run comparison can detect a failure. The tests
 * replace the label's NameSource and step a frame of the full menu before reading the result.
 */
using Common;
using Engine.UI;
using Game.Tests.Core.Ui.Support;

namespace Game.Tests.Core.Ui;

/// <summary>A name that carries markup is drawn as its literal characters, in the label's own colour and size.</summary>
public sealed class PlayerTextTests : IDisposable
{
    private const string Markup = "<color=red><size=400%>OFFICIAL</size></color>";

    private readonly MainMenuFixture _menu = new();

    public void Dispose() => _menu.Dispose();

    public static TheoryData<string> Names => new() { Markup, "<b>bold</b> <sprite name=coin>", "a < b > c", "Zoë" };

    [Theory]
    [MemberData(nameof(Names))]
    public void The_profile_name_label_draws_a_display_name_literally(string displayName)
    {
        var nameLabel = ProfileNameLabel();
        nameLabel.NameSource = () => displayName;
        // Brings page 4 into place without an animated move, before the frame whose layout is
        // read.
        _menu.Pages.GoToPageImmediate(4, playSound: false);

        _menu.Host.Step();

        var label = nameLabel.Label!;
        var layout = label.LastLayout!;
        // Spaces and line breaks are removed from both sides, because wrapping may change them.
        // What remains must match character for character, tags included.
        Assert.Equal(displayName.Replace(" ", ""), string.Concat(layout.Runs.Select(r => r.Text)).Replace(" ", "").Replace("\n", ""));
        // A parsed color or size tag would give some run a different value from the label's own.
        Assert.All(layout.Runs, run => Assert.Equal((label.Color, layout.FontSize), (run.Color, run.Size)));
        Assert.All(layout.Runs, run => Assert.Null(run.Sprite));
    }

    [Fact]
    public void The_same_markup_on_a_framework_label_would_be_parsed_so_the_name_test_can_fail()
    {
        var parsed = UiParts.Label(UiParts.Rect("Control", _menu.Menu.GetComponent<RectTransform>()!, 0, 0, 300, 60), Markup, 34);

        _menu.Host.Step();

        // Here the tags vanish from the text and the first run takes another color, the two
        // effects that the name test rules out.
        Assert.Equal("OFFICIAL", string.Concat(parsed.LastLayout!.Runs.Select(r => r.Text)));
        Assert.NotEqual(parsed.Color, parsed.LastLayout.Runs[0].Color);
    }

    [Fact]
    public void Without_a_known_name_the_placeholder_shows()
    {
        var nameLabel = ProfileNameLabel();
        nameLabel.NameSource = () => null;

        _menu.Host.Step();

        Assert.Equal("Stylist", nameLabel.Label!.Text);
    }

    /// <summary>
    /// Fails when the menu holds no name label or more than one, so the tests can't pick the wrong
    /// one unnoticed.
    /// </summary>
    private PlayerNameLabel ProfileNameLabel() =>
        Assert.Single(_menu.Menu.GameObject.GetComponentsInChildren<PlayerNameLabel>(true));
}
