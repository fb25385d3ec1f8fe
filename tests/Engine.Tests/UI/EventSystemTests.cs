using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _ui.Dispose();

    public static TheoryData<string, bool, bool, bool, bool, int?, string[]> RaycastCases => new()
    {
        // case, front raycast target, front group blocks, front interactable, front group interactable, sorting order of a canvas of its own, clicked
        { "topmost interactable takes it", true, true, true, true, null, ["Front"] },
        { "not a raycast target lets it through", false, true, true, true, null, ["Back"] },
        { "group that does not block lets it through", true, false, true, true, null, ["Back"] },
        { "non-interactable button blocks and does nothing", true, true, false, true, null, [] },
        { "non-interactable group blocks and does nothing", true, true, true, false, null, [] },
        { "a canvas of higher order is on top", true, true, true, true, 5, ["Front"] },
        { "a canvas of lower order is beneath though made later", true, true, true, true, -1, ["Back"] },
    };

    [Theory]
    [MemberData(nameof(RaycastCases))]
    public void Raycast_picks_the_topmost_element_and_honours_groups(string name, bool raycastTarget, bool groupBlocks, bool interactable, bool groupInteractable, int? frontCanvasOrder, string[] expected)
    {
        Assert.NotNull(name);
        Component frontParent = frontCanvasOrder is { } order ? _ui.NewCanvas("Front canvas", order) : _ui.Canvas;
        var group = _ui.Element("Group", 0, 0, 540, 960, frontParent).GameObject.AddComponent<CanvasGroup>(g =>
        {
            g.BlocksRaycasts = groupBlocks;
            g.Interactable = groupInteractable;
        });
        var front = _ui.NewButton("Front", 100, 100, 200, 100, group, _clicks);
        _ui.NewButton("Back", 50, 50, 300, 300, _ui.Canvas, _clicks).Transform.SetAsFirstSibling();
        front.Interactable = interactable;
        front.GetComponent<Image>()!.RaycastTarget = raycastTarget;
        _ui.Host.Step();

        _ui.Click(new Vector2(150, 150));

        Assert.Equal(expected, _clicks);
    }

    [Fact]
    public void A_switched_off_canvas_nested_in_another_lets_touches_through_until_switched_on()
    {
        _ui.NewButton("Below", 50, 50, 300, 300, _ui.Canvas, _clicks);
        var nested = _ui.NewCanvas("Nested dialog", 5);
        nested.Transform.SetParent(_ui.Canvas.Transform, false);
        nested.RectTransform.Stretch();
        _ui.NewButton("Backdrop", 0, 0, 540, 960, nested, _clicks);
        nested.Enabled = false;
        _ui.Host.Step();

        _ui.Click(new Vector2(150, 150));
        nested.Enabled = true;
        _ui.Click(new Vector2(150, 150));

        Assert.Equal(["Below", "Backdrop"], _clicks);
    }

    [Fact]
    public void Masked_out_part_of_a_child_is_not_hit()
    {
        var viewport = _ui.Element("Viewport", 0, 0, 200, 200);
        viewport.GameObject.AddComponent<RectMask>();
        _ui.NewButton("Inside", 100, 100, 300, 50, viewport, _clicks);

        _ui.Click(new Vector2(250, 120));
        _ui.Click(new Vector2(150, 120));

        Assert.Equal(["Inside"], _clicks);
    }

    [Fact]
    public void Raycast_lists_every_hit_topmost_first_and_the_topmost_is_the_first()
    {
        var panel = _ui.NewButton("Panel", 0, 0, 400, 400);
        var child = _ui.NewButton("Child", 50, 50, 200, 200, panel);
        _ui.NewButton("Grandchild", 10, 10, 100, 100, child);
        _ui.NewButton("Sibling after", 0, 0, 120, 120);
        var overlay = _ui.NewCanvas("Overlay", 3);
        _ui.NewButton("On the overlay", 0, 0, 100, 100, overlay);
        _ui.Host.Step();
        var ui = UiSystem.For(_ui.Host.Runtime);

        var hits = ui.RaycastAll(new Vector2(80, 80)).Select(g => g.GameObject.Name);

        Assert.Equal(["On the overlay", "Sibling after", "Grandchild", "Child", "Panel"], hits);
        Assert.Equal("On the overlay", ui.RaycastTopmost(new Vector2(80, 80))?.GameObject.Name);
        Assert.Null(ui.RaycastTopmost(new Vector2(500, 900)));
    }

    [Fact]
    public void Drag_past_the_threshold_is_not_a_click_and_sends_drag_events_with_delta()
    {
        var probe = NewProbe();

        _ui.Drag(new Vector2(100, 100), new Vector2(160, 100), frames: 3);

        Assert.Equal(["down 0", "begin 0", "drag 0 (20, 0)", "drag 0 (20, 0)", "drag 0 (20, 0)", "up 0", "end 0"], probe.Events);
    }

    [Fact]
    public void Short_move_still_clicks()
    {
        var probe = NewProbe();

        _ui.Drag(new Vector2(100, 100), new Vector2(104, 100), frames: 2);

        Assert.Equal(["down 0", "up 0", "click 0"], probe.Events);
    }

    [Fact]
    public void A_click_pressed_and_released_between_two_frames_clicks_what_lies_at_its_place()
    {
        var probe = NewProbe();
        _ui.NewButton("Beside", 320, 0, 200, 300, _ui.Canvas, _clicks);
        _ui.Host.Step();

        _ui.Pointer.Click(new Vector2(100, 100));
        _ui.Host.Step(2);
        _ui.Pointer.Click(new Vector2(400, 100));
        _ui.Host.Step(2);

        Assert.Equal(["down 0", "up 0", "click 0"], probe.Events);
        Assert.Equal(["Beside"], _clicks);
    }

    [Fact]
    public void Drag_that_leaves_the_window_ends_as_a_drag_end()
    {
        var probe = NewProbe();
        _ui.Drag(new Vector2(100, 100), new Vector2(200, 100), frames: 2, release: false);

        _ui.Pointer.LeaveWindow();
        _ui.Host.Step();

        Assert.Equal(["down 0", "begin 0", "drag 0 (50, 0)", "drag 0 (50, 0)", "up 0", "end 0"], probe.Events);
    }

    [Fact]
    public void World_collider_takes_the_pointer_when_no_element_is_hit_and_press_selects_the_button()
    {
        _ui.NewButton("Play", 0, 0, 100, 100, clicks: _clicks);
        var tile = new GameObject(_ui.Host.Runtime, "Tile");
        tile.Transform.Position = new Vector3(300, 300, 0);
        tile.AddComponent<Engine.Physics2D.BoxCollider2D>(b => b.Size = new Vector2(50, 50));
        var probe = tile.AddComponent<PointerProbe>();

        _ui.Click(new Vector2(310, 290));
        Assert.Equal(["down 0", "up 0", "click 0"], probe.Events);
        Assert.Equal("", _ui.Events.SelectedObjectName);

        _ui.Pointer.Press(new Vector2(50, 50));
        _ui.Host.Step();
        Assert.Equal("Play", _ui.Events.SelectedObjectName);
    }

    [Fact]
    public void World_hits_go_through_the_main_camera_when_there_is_one()
    {
        var camera = new GameObject(_ui.Host.Runtime, "Camera");
        camera.Tag = Engine.Rendering.Camera.MainCameraTag;
        camera.AddComponent<Engine.Rendering.Camera>(c => c.OrthographicSize = 4.8f);
        var tile = new GameObject(_ui.Host.Runtime, "Tile");
        tile.Transform.Position = new Vector3(1, 2, 0);
        tile.AddComponent<Engine.Physics2D.BoxCollider2D>(b => b.Size = new Vector2(1, 1));
        var probe = tile.AddComponent<PointerProbe>();

        // 100 pixels a unit on a 540 x 960 screen: world (1, 2) is 100 px right of and 200 px above the centre.
        _ui.Click(new Vector2(370, 680));

        Assert.Equal(["down 0", "up 0", "click 0"], probe.Events);
    }

    [Fact]
    public void Click_listeners_can_be_added_removed_and_replaced()
    {
        var button = _ui.NewButton("Play", 0, 0, 100, 100);
        void First() => _clicks.Add("first");
        button.OnClick.AddListener(First);
        button.OnClick.AddListener(() => _clicks.Add("second"));
        _ui.Click(new Vector2(50, 50));
        button.OnClick.RemoveListener(First);
        _ui.Click(new Vector2(50, 50));
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => _clicks.Add("replacement"));
        _ui.Click(new Vector2(50, 50));

        Assert.Equal(["first", "second", "second", "replacement"], _clicks);
    }

    [Fact]
    public void Toggle_group_keeps_one_on_and_click_on_the_on_toggle_keeps_it_on()
    {
        var group = _ui.Element("Group", 0, 0, 540, 100).GameObject.AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            var rect = _ui.Element($"T{i}", i * 100, 0, 90, 90, group);
            rect.GameObject.AddComponent<Image>();
            var toggle = rect.GameObject.AddComponent<Toggle>();
            toggle.Group = group;
            return toggle;
        }).ToArray();
        toggles[0].IsOn = true;

        _ui.Click(new Vector2(150, 50));
        _ui.Click(new Vector2(150, 50));

        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
    }

    private PointerProbe NewProbe()
    {
        var target = _ui.Element("Probe", 0, 0, 300, 300).GameObject;
        target.AddComponent<Image>();
        return target.AddComponent<PointerProbe>();
    }

    private sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Events.Add($"down {eventData.PointerId}");

        public void OnPointerUp(PointerEventData eventData) => Events.Add($"up {eventData.PointerId}");

        public void OnPointerClick(PointerEventData eventData) => Events.Add($"click {eventData.PointerId}");

        public void OnBeginDrag(PointerEventData eventData) => Events.Add($"begin {eventData.PointerId}");

        public void OnDrag(PointerEventData eventData) => Events.Add($"drag {eventData.PointerId} ({eventData.Delta.X}, {eventData.Delta.Y})");

        public void OnEndDrag(PointerEventData eventData) => Events.Add($"end {eventData.PointerId}");
    }
}
