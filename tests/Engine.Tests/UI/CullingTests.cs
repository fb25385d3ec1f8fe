using System.Numerics;
using Engine.Particles;
using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.UI;

/// <summary>A 200 × 200 viewport mask at (100, 100) of the canvas, and one item placed by each row.</summary>
public sealed class CullingTests : IDisposable
{
    private static readonly Color ItemColour = new(12, 34, 56, 255);

    private readonly UiFixture _ui = new();
    private readonly RectTransform _viewport;
    private readonly RectMask _mask;

    public CullingTests()
    {
        _viewport = _ui.Element("Viewport", 100, 100, 200, 200);
        _mask = _viewport.GameObject.AddComponent<RectMask>();
    }

    public void Dispose() => _ui.Dispose();

    private Graphic Item(float x, float y, Component? parent = null) =>
        _ui.Element("Item", x, y, 50, 50, parent ?? _viewport).GameObject.AddComponent<Image>(i => i.Color = ItemColour);

    public static TheoryData<string, Func<CullingTests, Graphic>, bool> Placements => new()
    {
        { "inside", static t => t.Item(20, 20), false },
        { "partly inside, over the right edge", static t => t.Item(180, 20), false },
        { "wholly outside, below", static t => t.Item(20, -80), true },
        { "touching the right edge from outside", static t => t.Item(200, 20), true },
        { "inside the outer mask, outside the inner one", static t => t.Item(60, 0, t.InnerMask(0, 0, 50, 50)), true },
        { "inside both nested masks", static t => t.Item(10, 10, t.InnerMask(0, 0, 50, 50)), false },
        { "inside an inner mask that lies outside the outer one", static t => t.Item(0, 0, t.InnerMask(300, 0, 100, 100)), true },
        { "outside a disabled mask", static t => { t._mask.Enabled = false; return t.Item(20, -80); }, false },
        { "outside an inner mask whose outer mask is disabled", static t => { t._mask.Enabled = false; return t.Item(60, 0, t.InnerMask(0, 0, 50, 50)); }, true },
        { "outside, drawing beyond its rectangle", static t => t._ui.Element("Sparks", 20, -80, 50, 50, t._viewport).GameObject.AddComponent<UiParticles>(), false },
    };

    private RectTransform InnerMask(float x, float y, float width, float height)
    {
        var inner = _ui.Element("Inner", x, y, width, height, _viewport);
        inner.GameObject.AddComponent<RectMask>();
        return inner;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_graphic_is_culled_only_when_it_lies_wholly_outside_its_masks(string placement, Func<CullingTests, Graphic> place, bool culled)
    {
        var item = place(this);

        _ui.Host.Step();

        Assert.True(culled == item.Culled, placement);
        Assert.True(culled == item.IsOutsideMasks(), placement + ": the placement check agrees with the frame");
        if (item is Image)
            Assert.True(culled != _ui.Host.Render.LastFrame.Any(static c => c.Color == ItemColour), placement + ": drawn exactly when not culled");
    }

    [Fact]
    public void The_cull_state_change_is_raised_once_per_change()
    {
        var item = Item(20, -80);
        var log = new List<string>();
        item.OnCullStateChanged.AddListener(c => log.Add(c ? "culled" : "shown"));
        var steps = new (string Name, Action Change, string[] Expected)[]
        {
            ("placed outside", static () => { }, ["culled"]),
            ("left outside", static () => { }, []),
            ("scrolled in", () => item.RectTransform.AnchoredPosition = new Vector2(20, 20), ["shown"]),
            ("scrolled partly out", () => item.RectTransform.AnchoredPosition = new Vector2(20, -30), []),
            ("scrolled out", () => item.RectTransform.AnchoredPosition = new Vector2(20, -50), ["culled"]),
            ("its mask disabled", () => _mask.Enabled = false, ["shown"]),
            ("its mask enabled", () => _mask.Enabled = true, ["culled"]),
            ("hidden", () => item.GameObject.SetActive(false), []),
            ("its mask disabled while it is hidden", () => _mask.Enabled = false, []),
            ("shown again without a mask", () => item.GameObject.SetActive(true), ["shown"]),
            ("masked again", () => _mask.Enabled = true, ["culled"]),
            ("moved out of the masked list", () => item.Transform.SetParent(_ui.Canvas.Transform), ["shown"]),
        };
        foreach (var (name, change, expected) in steps)
        {
            log.Clear();
            change();
            _ui.Host.Step(3);
            Assert.True(expected.SequenceEqual(log), $"{name}: expected [{string.Join(", ", expected)}], heard [{string.Join(", ", log)}]");
        }
    }

    [Fact]
    public void A_graphic_brought_up_to_date_ahead_of_the_frame_hears_its_change_at_once_and_only_then()
    {
        var item = Item(20, 20);
        _ui.Host.Step();
        var log = new List<bool>();
        item.OnCullStateChanged.AddListener(log.Add);

        item.RectTransform.AnchoredPosition = new Vector2(20, -80);
        item.UpdateCulling();
        Assert.Equal([true], log);
        _ui.Host.Step(2);
        Assert.Equal([true], log);

        _mask.Enabled = false;
        _ui.Host.Step();
        Assert.Equal([true, false], log);
    }

    [Fact]
    public void A_listener_may_change_the_list_while_the_frame_culls_it()
    {
        var first = Item(20, -80);
        var second = Item(20, -140);
        first.OnCullStateChanged.AddListener(_ => Component.Destroy(second.GameObject));
        second.OnCullStateChanged.AddListener(_ => first.Transform.SetParent(_ui.Canvas.Transform));

        _ui.Host.Step(2);

        Assert.DoesNotContain(_ui.Host.LogSink.Entries, static e => e.Level == Engine.Logging.LogLevel.Error);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.Culled, "moved out of the list by a listener, it shows again the next frame");
    }
}
