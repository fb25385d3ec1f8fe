using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DropdownTests : IDisposable
{
    private static readonly Vector2 OnDropdown = new(250, 630);
    private static readonly Vector2 Outside = new(500, 900);
    private readonly UiFixture ui = new();
    private readonly Dropdown dropdown;
    private readonly TextElement caption;
    private readonly List<string> log = [];

    public DropdownTests()
    {
        var rect = ui.Element("Colour", 100, 600, 300, 60);
        rect.GameObject.AddComponent<Image>();
        var captionRect = ui.Element("Caption", 0, 0, 0, 0, rect);
        captionRect.Stretch();
        caption = captionRect.GameObject.AddComponent<TextElement>();
        dropdown = rect.GameObject.AddComponent<Dropdown>(d => d.CaptionText = caption);
        dropdown.AddOptions(["Red", "Green", "Blue"]);
        dropdown.OnValueChanged.AddListener(v => log.Add("value " + v));
        // A later canvas of higher order covers the space below the drop-down, where its list opens.
        ui.NewButton("Cover", 0, 0, 540, 590, ui.NewCanvas("Cover canvas", 10), clicks: null).OnClick.AddListener(() => log.Add("cover"));
        ui.Host.Step();
    }

    public void Dispose() => ui.Dispose();

    /// <summary>Item i of the open list (item height 64, padding 12, opening below the drop-down's bottom at 600).</summary>
    private static Vector2 Item(int index) => new(250, 556 - 64 * index);

    public static TheoryData<string, bool, Vector2[], int, string[]> PickCases => new()
    {
        { "a pick sets the value and closes", true, [OnDropdown, Item(2)], 2, ["value 2"] },
        { "picking the current option changes nothing", true, [OnDropdown, Item(0)], 0, [] },
        { "a click outside closes unchanged", true, [OnDropdown, Outside], 0, [] },
        { "the list's blocker keeps clicks from the UI beneath", true, [OnDropdown, new Vector2(30, 100)], 0, [] },
        { "a second click on the drop-down closes it", true, [OnDropdown, OnDropdown], 0, [] },
        { "closed, the UI beneath takes the click", true, [Item(2)], 0, ["cover"] },
        { "a non-interactable drop-down does not open", false, [OnDropdown, Item(2)], 0, ["cover"] },
    };

    [Theory]
    [MemberData(nameof(PickCases))]
    public void Clicks_open_pick_and_close(string name, bool interactable, Vector2[] clicks, int expectedValue, string[] expectedLog)
    {
        Assert.NotNull(name);
        dropdown.Interactable = interactable;

        foreach (var at in clicks)
            ui.Click(at);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(expectedValue, dropdown.Value);
        Assert.Equal(new[] { "Red", "Green", "Blue" }[expectedValue], caption.Text);
        Assert.Equal(expectedLog, log);
    }

    [Fact]
    public void Open_list_sorts_above_all_other_canvases_and_marks_the_current_option()
    {
        dropdown.Value = 1;
        ui.Click(OnDropdown);

        var list = Assert.IsType<GameObject>(dropdown.ListObject);
        var canvases = UiSystem.For(ui.Host.Runtime).Canvases;
        Assert.Same(list.GetComponent<Canvas>(), canvases[^1]);
        var items = list.GetComponent<DropdownList>()!.Items;
        Assert.Equal(["Red", "Green", "Blue"], items.Select(i => i.GetComponentInChildren<TextElement>()!.Text));
        Assert.Equal([false, true, false], items.Select(i => i.GetComponent<Image>()!.Color == dropdown.Style.SelectedItemColor));
    }

    [Fact]
    public void List_opens_above_when_there_is_no_room_below()
    {
        dropdown.RectTransform.AnchoredPosition = new Vector2(100, 40);
        dropdown.Show();

        var panel = dropdown.ListObject!.Transform.Children.Select(c => c.GameObject).Single(g => g.Name == "Panel");
        Assert.Equal(100, panel.GetComponent<RectTransform>()!.CanvasRect.Y, 2);
    }

    [Theory]
    [InlineData(5, 2, "Blue")]
    [InlineData(-3, 0, "Red")]
    public void Value_is_kept_inside_the_options(int set, int expected, string shown)
    {
        dropdown.SetValueWithoutNotify(1);

        dropdown.Value = set;

        Assert.Equal(expected, dropdown.Value);
        Assert.Equal(shown, caption.Text);
    }
}
