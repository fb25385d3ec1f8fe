using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DropdownTests : IDisposable
{
    private static readonly Vector2 OnDropdown = new(250, 630);
    private static readonly Vector2 Outside = new(500, 900);
    private readonly UiFixture _ui = new();
    private readonly Dropdown _dropdown;
    private readonly TextElement _caption;
    private readonly List<string> _log = [];

    public DropdownTests()
    {
        var rect = _ui.Element("Colour", 100, 600, 300, 60);
        rect.GameObject.AddComponent<Image>();
        var captionRect = _ui.Element("Caption", 0, 0, 0, 0, rect);
        captionRect.Stretch();
        _caption = captionRect.GameObject.AddComponent<TextElement>();
        _dropdown = rect.GameObject.AddComponent<Dropdown>(d => d.CaptionText = _caption);
        _dropdown.AddOptions(["Red", "Green", "Blue"]);
        _dropdown.OnValueChanged.AddListener(v => _log.Add("value " + v));
        // A later canvas of higher order covers the space below the drop-down, where its list opens.
        _ui.NewButton("Cover", 0, 0, 540, 590, _ui.NewCanvas("Cover canvas", 10), clicks: null).OnClick.AddListener(() => _log.Add("cover"));
        _ui.Host.Step();
    }

    public void Dispose() => _ui.Dispose();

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
        _dropdown.Interactable = interactable;

        foreach (var at in clicks)
            _ui.Click(at);

        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(expectedValue, _dropdown.Value);
        Assert.Equal(new[] { "Red", "Green", "Blue" }[expectedValue], _caption.Text);
        Assert.Equal(expectedLog, _log);
    }

    [Fact]
    public void Open_list_sorts_above_all_other_canvases_and_marks_the_current_option()
    {
        _dropdown.Value = 1;
        _ui.Click(OnDropdown);

        var list = Assert.IsType<GameObject>(_dropdown.ListObject);
        var canvases = UiSystem.For(_ui.Host.Runtime).Canvases;
        Assert.Same(list.GetComponent<Canvas>(), canvases[^1]);
        var items = list.GetComponent<DropdownList>()!.Items;
        Assert.Equal(["Red", "Green", "Blue"], items.Select(i => i.GetComponentInChildren<TextElement>()!.Text));
        Assert.Equal([false, true, false], items.Select(i => i.GetComponent<Image>()!.Color == _dropdown.Style.SelectedItemColor));
    }

    [Fact]
    public void List_opens_above_when_there_is_no_room_below()
    {
        _dropdown.RectTransform.AnchoredPosition = new Vector2(100, 40);
        _dropdown.Show();

        var panel = _dropdown.ListObject!.Transform.Children.Select(c => c.GameObject).Single(g => g.Name == "Panel");
        Assert.Equal(100, panel.GetComponent<RectTransform>()!.CanvasRect.Y, 2);
    }

    [Theory]
    [InlineData(5, 2, "Blue")]
    [InlineData(-3, 0, "Red")]
    public void Value_is_kept_inside_the_options(int set, int expected, string shown)
    {
        _dropdown.SetValueWithoutNotify(1);

        _dropdown.Value = set;

        Assert.Equal(expected, _dropdown.Value);
        Assert.Equal(shown, _caption.Text);
    }
}
