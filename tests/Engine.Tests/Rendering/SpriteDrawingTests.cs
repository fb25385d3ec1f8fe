/*
 * Checks what sprite renderers send to the render device: their order, screen rectangles, source
 * rectangles, slices and clipping. Most tests build a scene on a headless host, step it and read
 * the draw calls recorded for the latest frame, so no pixels are compared. Several theories change
 * a scene that has already been drawn, to catch results kept from an earlier frame; they compare
 * with a stated order or with a fresh scene that had the change before its first frame. The tiling
 * test calls the layout code directly, without a host.
 */
using System.Drawing;
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Rendering;

public class SpriteDrawingTests
{
    /// <summary>
    /// The texture gets the sprite's name, which lets a recorded call be traced back to its sprite.
    /// At 100 pixels per unit the default size is one world unit, with the pivot in the centre.
    /// </summary>
    private static Sprite MakeSprite(HeadlessHost host, string name, int size = 100, SpriteBorder border = default) =>
        new(name, host.Render.CreateTexture(name, size, size, new Color[size * size]), new RectangleF(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, border);

    /// <summary>
    /// An orthographic size of 1 shows two units of height, so the default 200 pixel screen has 100
    /// pixels per unit and a default sprite covers 100 by 100 pixels. The caller must dispose the
    /// returned host.
    /// </summary>
    private static (HeadlessHost Host, Camera Camera) Scene(int width = 200, int height = 200, float size = 1f)
    {
        var host = new HeadlessHost();
        host.Render.ScreenWidth = width;
        host.Render.ScreenHeight = height;
        var camera = new GameObject(host.Runtime, "Camera").AddComponent<Camera>(c => c.OrthographicSize = size);
        return (host, camera);
    }

    /// <summary>
    /// Keeps the order of the recorded calls, so the first name is the sprite furthest back. Clears
    /// and other kinds of call are left out.
    /// </summary>
    private static List<string?> DrawnTextures(HeadlessHost host) =>
        [.. host.Render.LastFrame.Where(c => c.Kind == "texture").Select(c => c.Texture)];

    [Fact]
    public void Renderers_sort_by_layer_then_order_then_within_sorting_groups()
    {
        var (host, _) = Scene();
        using var _h = host;
        // Layers are listed from back to front. "NoSuchLayer" is left out on purpose, and its
        // sprite is expected to draw between Background and Board, where Default lies.
        host.Runtime.Renderer.SortingLayers.Set("Background", "Default", "Board", "Effects");
        void Add(string name, string layer, int order, Transform? parent = null) =>
            new GameObject(host.Runtime, name, parent).AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = MakeSprite(host, name);
                r.SortingLayerName = layer;
                r.SortingOrder = order;
            });
        // The layer counts before the order: this sprite has order -5 yet draws last, while "back"
        // with order 100 draws first.
        Add("effect", "Effects", -5);
        Add("board-high", "Board", 10);
        Add("board-low", "Board", 1);
        Add("back", "Background", 100);
        Add("unknown-layer", "NoSuchLayer", 0);
        var group = new GameObject(host.Runtime, "group");
        // The group takes one place among the others, Board at 5, between board-low at 1 and
        // board-high at 10. The layers and orders of its children only rank them against each
        // other, so the child on Effects does not rise above board-high.
        group.AddComponent<SortingGroup>(g => { g.SortingLayerName = "Board"; g.SortingOrder = 5; });
        Add("grouped-top", "Effects", 50, group.Transform);
        Add("grouped-bottom", "Background", 0, group.Transform);

        host.Step();

        Assert.Equal(
            ["back", "unknown-layer", "board-low", "grouped-bottom", "grouped-top", "board-high", "effect"],
            DrawnTextures(host));
        // The unknown layer must be reported exactly once; a second message would fail here as
        // much as a missing one.
        Assert.Single(host.LogSink.Entries, e => e.Message.Contains("NoSuchLayer"));
    }

    /// <summary>
    /// Rows hold a change and the order expected after it, back to front. The start is loose at
    /// order 1 and a group at 5 holding grouped at -20, so loose draws first. With the group off,
    /// -20 meets 1 directly and grouped goes behind. Equal orders fall back to when a sprite was
    /// enabled: switching loose off and on puts it after its twin. An order changed and set back
    /// must leave the drawing as it was.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost, GameObject, SpriteRenderer, SortingGroup>, string[]> HierarchyChanges() => new()
    {
        { "nothing changes", (_, _, _, _) => { }, ["loose", "grouped"] },
        { "the loose sprite moves into the group", (_, groupObject, loose, _) => loose.Transform.SetParent(groupObject.Transform), ["grouped", "loose"] },
        { "the group is switched off", (_, _, _, group) => group.Enabled = false, ["grouped", "loose"] },
        { "the group's object is deactivated and active again", (_, groupObject, _, _) => { groupObject.SetActive(false); groupObject.SetActive(true); }, ["loose", "grouped"] },
        { "the group's order changes", (_, _, _, group) => group.SortingOrder = -10, ["grouped", "loose"] },
        { "the loose sprite's order goes above the group's", (_, _, loose, _) => loose.SortingOrder = 10, ["grouped", "loose"] },
        { "the loose sprite's order is set to what it was", (_, _, loose, _) => { loose.SortingOrder = 10; loose.SortingOrder = 1; }, ["loose", "grouped"] },
        {
            "the loose sprite moves to a layer in front",
            (host, _, loose, _) => { host.Runtime.Renderer.SortingLayers.Set("Default", "Front"); loose.SortingLayerName = "Front"; },
            ["grouped", "loose"]
        },
        {
            "a frame after the group moved to an unknown layer, that layer is made behind",
            (host, _, _, group) => { group.SortingLayerName = "Back"; host.Step(); host.Runtime.Renderer.SortingLayers.Set("Back", "Default"); },
            ["grouped", "loose"]
        },
        { "a sprite with a lower order is added", (host, _, _, _) => new GameObject(host.Runtime, "added").AddComponent<SpriteRenderer>(r => r.Sprite = MakeSprite(host, "added")), ["added", "loose", "grouped"] },
        { "a sprite is added inside the group", (host, groupObject, _, _) => AddSprite(host, "inner", 0, groupObject.Transform), ["loose", "grouped", "inner"] },
        { "a twin of the loose sprite comes, then the loose one is switched off and on", (host, _, loose, _) => { AddSprite(host, "twin", 1); loose.Enabled = false; loose.Enabled = true; }, ["twin", "loose", "grouped"] },
        { "a frame after a twin of the loose sprite came, the loose one is switched off and on", (host, _, loose, _) => { AddSprite(host, "twin", 1); host.Step(); loose.Enabled = false; loose.Enabled = true; }, ["twin", "loose", "grouped"] },
        { "the loose sprite is switched off, goes above the group and is switched on", (_, _, loose, _) => { loose.Enabled = false; loose.SortingOrder = 10; loose.Enabled = true; }, ["grouped", "loose"] },
        { "the grouped sprite is destroyed", (_, groupObject, _, _) => Component.Destroy(groupObject.Transform.GetChild(0).GameObject), ["loose"] },
        { "the grouped sprite's object is deactivated", (_, groupObject, _, _) => groupObject.Transform.GetChild(0).GameObject.SetActive(false), ["loose"] },
        {
            "the group moves into a group behind the loose sprite",
            (host, groupObject, _, _) =>
            {
                // The inner group's order of 5 now counts only inside the outer group, whose -10
                // places the whole branch behind loose at 1.
                var outer = new GameObject(host.Runtime, "outer");
                outer.AddComponent<SortingGroup>(g => g.SortingOrder = -10);
                groupObject.Transform.SetParent(outer.Transform);
            },
            ["grouped", "loose"]
        },
        { "the grouped sprite moves out of the group", (_, groupObject, _, _) => groupObject.Transform.GetChild(0).SetParent(null), ["grouped", "loose"] },
    };

    /// <summary>
    /// The order and sprite are set in the setup callback. Sprites added with equal orders draw in
    /// the order they were added, which the twin rows and the random test depend on.
    /// </summary>
    private static SpriteRenderer AddSprite(HeadlessHost host, string name, int order, Transform? parent = null) =>
        new GameObject(host.Runtime, name, parent).AddComponent<SpriteRenderer>(r => { r.Sprite = MakeSprite(host, name); r.SortingOrder = order; });

    [Theory]
    [MemberData(nameof(HierarchyChanges))]
    public void The_order_follows_changes_of_parents_and_groups_between_frames(string name, Action<HeadlessHost, GameObject, SpriteRenderer, SortingGroup> change, string[] expected)
    {
        var (host, _) = Scene();
        using var _h = host;
        var groupObject = new GameObject(host.Runtime, "group");
        var group = groupObject.AddComponent<SortingGroup>(g => g.SortingOrder = 5);
        // On its own, -20 would put this sprite behind loose. It starts in front only because the
        // group's order of 5 stands for it, so losing or changing the group shows up in the
        // result.
        new GameObject(host.Runtime, "grouped", groupObject.Transform).AddComponent<SpriteRenderer>(r => { r.Sprite = MakeSprite(host, "grouped"); r.SortingOrder = -20; });
        var loose = new GameObject(host.Runtime, "loose").AddComponent<SpriteRenderer>(r => { r.Sprite = MakeSprite(host, "loose"); r.SortingOrder = 1; });
        // Drawing once before the change gives the renderer an order it may keep. Without this
        // frame the rows would only test sorting from scratch.
        host.Step();
        Assert.Equal(["loose", "grouped"], DrawnTextures(host));

        change(host, groupObject, loose, group);
        host.Step();

        Assert.True(expected.SequenceEqual(DrawnTextures(host)), $"{name}: {string.Join(", ", DrawnTextures(host))}");
    }

    [Fact]
    public void Many_sprites_coming_going_and_changing_order_in_each_frame_draw_by_order_then_by_when_they_were_enabled()
    {
        var (host, _) = Scene();
        using var _h = host;
        // The fixed seed repeats the same changes on a given runtime, so a failure can be
        // reproduced.
        var random = new Random(7);
        // Pairs each renderer with a serial number for the last time it was enabled. Entries are
        // replaced in place and never removed, so the list count also gives unique sprite names.
        var sprites = new List<(SpriteRenderer Renderer, long Enabled)>();
        var enabledCount = 0L;
        void Add()
        {
            // Orders run from 0 to 4 only, so 40 or more sprites share many orders and the tie
            // rule is tested constantly.
            var renderer = AddSprite(host, $"s{sprites.Count}", random.Next(5));
            sprites.Add((renderer, enabledCount++));
        }
        for (var i = 0; i < 40; i++)
            Add();
        for (var frame = 0; frame < 30; frame++)
        {
            for (var change = 0; change < 8; change++)
            {
                var at = random.Next(sprites.Count);
                var renderer = sprites[at].Renderer;
                switch (random.Next(4))
                {
                    case 0:
                        // Switching on takes a new serial, even if the object is inactive at the
                        // time. That does no harm: the sprite is left out of the expected list
                        // until its object is activated, and it then gets a later serial.
                        renderer.Enabled = !renderer.Enabled;
                        if (renderer.Enabled)
                            sprites[at] = (renderer, enabledCount++);
                        break;
                    case 1:
                        // A new order keeps the old serial: among its new equals the sprite ranks
                        // by when it was enabled, not by when its order changed.
                        renderer.SortingOrder = random.Next(5);
                        break;
                    case 2:
                        Add();
                        break;
                    default:
                        renderer.GameObject.SetActive(!renderer.GameObject.ActiveSelf);
                        // Activating the object counts as enabling only if the renderer itself is
                        // enabled. Otherwise the serial is left for the moment the renderer is
                        // switched on.
                        if (renderer.IsActiveAndEnabled)
                            sprites[at] = (renderer, enabledCount++);
                        break;
                }
            }
            host.Step();

            // A plain sort of the test's own records serves as the reference. It runs after all
            // eight changes of the frame, so only their combined result has to match.
            var expected = sprites.Where(s => s.Renderer.IsActiveAndEnabled).OrderBy(s => s.Renderer.SortingOrder).ThenBy(s => s.Enabled).Select(s => s.Renderer.Sprite!.Name);
            Assert.Equal(expected, DrawnTextures(host));
        }
    }

    [Fact]
    public void Disabled_renderers_inactive_objects_and_culled_layers_are_not_drawn()
    {
        var (host, camera) = Scene();
        using var _h = host;
        // Clears bit 3 and leaves the other bits set, so the camera skips objects whose Layer is
        // 3. This object layer is separate from the sorting layer that decides drawing order.
        camera.CullingMask = ~(1 << 3);
        new GameObject(host.Runtime, "shown").AddComponent<SpriteRenderer>(r => r.Sprite = MakeSprite(host, "shown"));
        new GameObject(host.Runtime, "disabled").AddComponent<SpriteRenderer>(r => { r.Sprite = MakeSprite(host, "disabled"); r.Enabled = false; });
        var inactive = new GameObject(host.Runtime, "inactive");
        inactive.AddComponent<SpriteRenderer>(r => r.Sprite = MakeSprite(host, "inactive"));
        inactive.SetActive(false);
        var culled = new GameObject(host.Runtime, "culled") { Layer = 3 };
        culled.AddComponent<SpriteRenderer>(r => r.Sprite = MakeSprite(host, "culled"));

        host.Step();

        Assert.Equal(["shown"], DrawnTextures(host));
    }

    [Fact]
    public void A_simple_sprite_lands_on_its_pivot_and_flips_its_source()
    {
        var (host, _) = Scene();
        using var _h = host;
        var go = new GameObject(host.Runtime, "gem");
        go.Transform.Position = new Vector3(0.5f, 0.5f, 0);
        go.AddComponent<SpriteRenderer>(r => { r.Sprite = MakeSprite(host, "gem"); r.FlipX = true; r.Color = new Color(255, 255, 255, 128); });

        host.Step();

        var call = Assert.Single(host.Render.LastFrame, c => c.Kind == "texture");
        // At 100 pixels per unit the centre lies 50 pixels right of and 50 above the screen's
        // middle, at (150, 50), as y points up in the world and down on the screen. Half the 100
        // pixel size taken off gives the corner (100, 0).
        Assert.Equal(new RectangleF(100, 0, 100, 100), call.Area);
        // The flip shows as a negative source width, while the area on the screen keeps its
        // positive size.
        Assert.Equal(-100, call.Source!.Value.Width);
        Assert.Equal(128, call.Color.A);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(5f, 0.6f)]
    [InlineData(0.4f, 0.4f)]
    public void A_sliced_sprite_keeps_its_corner_size_at_any_size(float width, float height)
    {
        // Size 5 shows ten units on 200 pixels, so one unit is 20 screen pixels and one sprite
        // pixel is 0.2.
        var (host, _) = Scene(size: 5f);
        using var _h = host;
        new GameObject(host.Runtime, "panel").AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = MakeSprite(host, "panel", 100, new SpriteBorder(10, 20, 10, 20));
            r.DrawMode = SpriteDrawMode.Sliced;
            r.Size = new Vector2(width, height);
        });

        host.Step();

        var patches = host.Render.LastFrame.Where(c => c.Kind == "texture").ToList();
        // Three columns by three rows. Even the 0.4 unit case is 8 pixels wide against 6 for both
        // side borders, so the centre still has room and no patch drops out.
        Assert.Equal(9, patches.Count);
        var ppu = 200f / 10f;
        var left = patches.Min(p => p.Area.Left);
        var top = patches.Min(p => p.Area.Top);
        Assert.Equal(width * ppu, patches.Max(p => p.Area.Right) - left, 3);
        Assert.Equal(height * ppu, patches.Max(p => p.Area.Bottom) - top, 3);
        var topLeft = patches.Single(p => p.Area.Left == left && p.Area.Top == top);
        // The left border is 10 sprite pixels, or 2 on the screen. The second term is its 10 in 30
        // share of a width too small for both side borders, and takes over below 0.3 units. For a
        // width of 0.4 it is about 2.67, so the corner stays at 2.
        var expectedCorner = MathF.Min(10 * ppu / 100f, width * ppu * 10 / 30);
        Assert.Equal(expectedCorner, topLeft.Area.Width, 3);
        Assert.Equal(new RectangleF(0, 0, 10, 10), topLeft.Source);
    }

    /// <summary>
    /// These changes affect how the sprite is cut into patches: its size, scale, borders or mode.
    /// Patches kept from an earlier frame would be wrong after any of them.
    /// </summary>
    public static TheoryData<string, Action<HeadlessHost, SpriteRenderer>> SliceChanges() => new()
    {
        { "the size grows", (_, r) => r.Size = new Vector2(4, 0.5f) },
        { "the object is scaled", (_, r) => r.Transform.LocalScale = new Vector3(2, 3, 1) },
        { "another sprite with other borders", (host, r) => r.Sprite = MakeSprite(host, "other", 100, new SpriteBorder(30, 5, 30, 5)) },
        { "the mode turns tiled", (_, r) => r.DrawMode = SpriteDrawMode.Tiled },
    };

    [Theory]
    [MemberData(nameof(SliceChanges))]
    public void A_sliced_sprite_drawn_once_draws_as_a_new_one_after_a_change(string name, Action<HeadlessHost, SpriteRenderer> change)
    {
        // Builds a separate scene for each call, so the two runs differ only in whether a frame
        // was drawn before the change. The result holds the patches of the last frame, in drawing
        // order.
        List<(RectangleF Area, RectangleF? Source)> Draw(bool drawBeforeChange)
        {
            var (host, _) = Scene(size: 5f);
            using var _h = host;
            var renderer = new GameObject(host.Runtime, "panel").AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = MakeSprite(host, "panel", 100, new SpriteBorder(10, 20, 10, 20));
                r.DrawMode = SpriteDrawMode.Sliced;
                r.Size = new Vector2(2, 1);
            });
            if (drawBeforeChange)
                host.Step();
            change(host, renderer);
            host.Step();
            return [.. host.Render.LastFrame.Where(c => c.Kind == "texture").Select(c => (c.Area, c.Source))];
        }

        // The run without an earlier frame has nothing to reuse, so it supplies the expected
        // patches and no numbers need to be written out here.
        var fresh = Draw(drawBeforeChange: false);
        Assert.True(fresh.SequenceEqual(Draw(drawBeforeChange: true)), name);
    }

    /// <summary>
    /// Pairs ten changes with two draw modes, giving 20 rows. The changes reach the sprite's place
    /// by different routes: its parent, the camera, the screen size, or the sprite itself. Several
    /// use the parent without a null check, so the test must create the renderer under one.
    /// </summary>
    public static TheoryData<string, SpriteDrawMode, Action<HeadlessHost, Camera, SpriteRenderer>> PlacementChanges()
    {
        var changes = new (string Name, Action<HeadlessHost, Camera, SpriteRenderer> Change)[]
        {
            ("the parent moves", (_, _, r) => r.Transform.Parent!.Position = new Vector3(0.3f, -0.2f, 0)),
            ("the parent turns", (_, _, r) => r.Transform.Parent!.LocalRotation = 30),
            ("the parent is mirrored", (_, _, r) => r.Transform.Parent!.LocalScale = new Vector3(-2, 1, 1)),
            ("the sprite moves under another parent", (host, _, r) => r.Transform.SetParent(new GameObject(host.Runtime, "other") { Transform = { Position = new Vector3(-0.4f, 0, 0) } }.Transform, keepWorldPose: false)),
            ("the sprite is deactivated, its parent moves, and it is active again", (_, _, r) => { r.GameObject.SetActive(false); r.Transform.Parent!.Position = new Vector3(0, 0.4f, 0); r.GameObject.SetActive(true); }),
            ("the camera moves", (_, camera, _) => camera.Transform.Position = new Vector3(0.25f, 0.1f, 0)),
            ("the camera zooms", (_, camera, _) => camera.OrthographicSize = 2),
            ("the screen grows", (host, _, _) => host.Render.ScreenWidth = 300),
            ("the sprite flips", (_, _, r) => { r.FlipX = true; r.FlipY = true; }),
            ("another sprite with another pivot", (host, _, r) => r.Sprite = new Sprite("other", r.Sprite!.Texture, new RectangleF(0, 0, 50, 100), new Vector2(0, 1), 100f, new SpriteBorder(10, 20, 10, 20))),
        };
        var data = new TheoryData<string, SpriteDrawMode, Action<HeadlessHost, Camera, SpriteRenderer>>();
        foreach (var mode in new[] { SpriteDrawMode.Simple, SpriteDrawMode.Sliced })
            foreach (var (name, change) in changes)
                data.Add(name, mode, change);
        return data;
    }

    [Theory]
    [MemberData(nameof(PlacementChanges))]
    public void A_sprite_drawn_once_lands_where_a_new_one_would_after_a_change(string name, SpriteDrawMode mode, Action<HeadlessHost, Camera, SpriteRenderer> change)
    {
        // Works like the slice comparison but also returns the rotation, since a turned parent may
        // show there and not in the rectangles alone.
        List<(RectangleF Area, RectangleF? Source, float Rotation)> Draw(bool drawBeforeChange)
        {
            var (host, camera) = Scene();
            using var _h = host;
            var parent = new GameObject(host.Runtime, "parent");
            var renderer = new GameObject(host.Runtime, "gem", parent.Transform).AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = MakeSprite(host, "gem", 100, new SpriteBorder(10, 20, 10, 20));
                r.DrawMode = mode;
                r.Size = new Vector2(0.8f, 0.5f);
            });
            // The offset from the parent matters: at the parent's own origin, turning or mirroring
            // the parent would not move the sprite's centre.
            renderer.Transform.LocalPosition = new Vector3(0.1f, 0.2f, 0);
            if (drawBeforeChange)
                host.Step();
            change(host, camera, renderer);
            host.Step();
            return [.. host.Render.LastFrame.Where(c => c.Kind == "texture").Select(c => (c.Area, c.Source, c.Rotation))];
        }

        var fresh = Draw(drawBeforeChange: false);
        var drawn = Draw(drawBeforeChange: true);
        Assert.True(fresh.SequenceEqual(drawn), $"{name}, {mode}: {string.Join("; ", drawn)} instead of {string.Join("; ", fresh)}");
    }

    [Fact]
    public void A_tiled_sprite_repeats_its_centre_and_crops_the_last_tile()
    {
        // The borders take 10 on each side of the 45 wide target and leave 25 for a centre tile 10
        // wide: two whole tiles and one of 5.
        var patches = NineSlice.Layout(new RectangleF(0, 0, 30, 30), new SpriteBorder(10, 10, 10, 10), new Vector2(45, 30), 1f, tiled: true);

        // A source Y of 10 picks the row just below the top border. The cropped tile must shrink
        // in the source as well as the destination, 5 and 5, or its picture would be squeezed.
        var middleRow = patches.Where(p => p.Source.Y == 10).Select(p => (p.Destination.X, p.Destination.Width, p.Source.Width)).ToList();
        Assert.Equal([(0f, 10f, 10f), (10f, 10f, 10f), (20f, 10f, 10f), (30f, 5f, 5f), (35f, 10f, 10f)], middleRow);
    }

    [Fact]
    public void A_mask_clips_renderers_inside_it_and_hides_masked_renderers_without_one()
    {
        var (host, _) = Scene();
        using var _h = host;
        var masked = new GameObject(host.Runtime, "masked");
        // The mask covers one unit around the origin, which is the 100 by 100 pixel square at (50,
        // 50) expected as the clip.
        masked.AddComponent<SpriteMask>(m => m.Size = new Vector2(1, 1));
        new GameObject(host.Runtime, "inside", masked.Transform).AddComponent<SpriteRenderer>(r =>
        {
            // At 400 pixels the sprite is four units wide, larger than both the mask and the
            // screen, so the clip has to come from the mask and not from the sprite's own edges.
            r.Sprite = MakeSprite(host, "inside", 400);
            r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        });
        // It has no mask among its parents, so it must vanish entirely; a mask elsewhere in the
        // scene does not serve it. The single call asserted below depends on that.
        new GameObject(host.Runtime, "orphan").AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = MakeSprite(host, "orphan");
            r.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        });

        host.Step();

        var call = Assert.Single(host.Render.LastFrame, c => c.Kind == "texture");
        Assert.Equal("inside", call.Texture);
        Assert.Equal(new RectangleF(50, 50, 100, 100), call.Clip);
    }

    [Fact]
    public void A_camera_with_a_target_texture_draws_into_it_before_the_screen()
    {
        var (host, screenCamera) = Scene();
        using var _h = host;
        var target = host.Render.CreateRenderTexture("snapshot", 64, 64);
        // Depth 10 would suggest a late turn, yet the texture has to be finished before the screen
        // pass, which could show it.
        new GameObject(host.Runtime, "SnapshotCamera").AddComponent<Camera>(c => { c.TargetTexture = target; c.Depth = 10; c.BackgroundColor = Color.Clear; });
        new GameObject(host.Runtime, "gem").AddComponent<SpriteRenderer>(r => r.Sprite = MakeSprite(host, "gem"));

        host.Step();

        var targets = host.Render.LastFrame.Where(c => c.Kind is "texture" or "clear").Select(c => (c.Kind, c.Target)).ToList();
        // A null target stands for the screen. The gem appears twice because both cameras see it,
        // first in the texture and then on the screen.
        Assert.Equal([("clear", "snapshot"), ("texture", "snapshot"), ("texture", null)], targets);
        Assert.Equal(64 * 64, host.Render.ReadPixels(target).Length);
        // A camera that draws into a texture must not take over as the main camera.
        Assert.Same(screenCamera, Camera.Main);
    }
}
