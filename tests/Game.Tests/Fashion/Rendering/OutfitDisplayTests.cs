/*
 * Checks when outfit displays render and what they show, for the MAIN view in a registered image
 * and for previews that take turns on the SECONDARY display. Stage builds the manager, waits until
 * its displays are filled from the save and registers an image, so anything a test wants in the
 * save must be written before Stage is called. Changes are only collected when asked for and
 * rendered on a later host step, which is why the tests compare RenderCount before and after
 * stepping.
 */
using Engine.Hosting;
using Engine.UI;
using Fashion;
using static Game.Tests.Fashion.Rendering.ClothingWorld;

namespace Game.Tests.Fashion.Rendering;

public sealed class OutfitDisplayTests
{
    private static (FashionOutfitViewManager Manager, RawImage Image) Stage(ClothingWorld world)
    {
        var manager = world.OnMainThread(() => FashionStage.Build(world.Host.Runtime));
        var canvas = new GameObject(world.Host.Runtime, "Canvas").AddComponent<Canvas>();
        var image = new GameObject(world.Host.Runtime, "Image", canvas.Transform).AddComponent<RawImage>();
        // Registration waits for IsInitialized, so the tests start from filled displays and the
        // start-up work does not run into their render counts.
        world.Host.RunUntil(() => manager.IsInitialized, timeout: HeadlessHost.HangBound, because: "the displays fill from the save");
        manager.RegisterRenderer(image, image, overrideCurrent: false, FashionOutfitViewContext.MAIN);
        return (manager, image);
    }

    [Fact]
    public void Three_changes_in_one_frame_give_one_render_and_a_frame_without_changes_none()
    {
        using var world = new ClothingWorld();
        var (manager, image) = Stage(world);
        var display = manager.GetOutfitDisplay(FashionOutfitViewContext.MAIN)!;
        // Counts are compared with this value and not with zero, because the display may have
        // rendered while it was being staged.
        var before = display.RenderCount;

        // The three requests arrive by different routes: a direct change, a zoom, and a change
        // addressed to EVERYTHING, which includes MAIN. They all fall before the same Step, so the
        // count may rise by one only.
        manager.ApplyChange(FashionOutfitViewContext.MAIN);
        manager.Zoom(FashionOutfitViewSnapshotType.FULL_BODY, FashionOutfitViewContext.MAIN);
        manager.ApplyChange(FashionOutfitViewContext.EVERYTHING);
        world.Host.Step();
        Assert.Equal(before + 1, display.RenderCount);
        Assert.Same(SnapshotBuilderManager.Existing!.GetRenderTexture(SnapshotBuilderContext.MAIN)!.Texture, image.Texture);

        world.Host.Step(3);
        Assert.Equal(before + 1, display.RenderCount);
    }

    [Fact]
    public void While_the_camera_renders_continuously_changes_ask_for_no_extra_render()
    {
        using var world = new ClothingWorld();
        var (manager, _) = Stage(world);
        var display = manager.GetOutfitDisplay(FashionOutfitViewContext.MAIN)!;
        var snapshots = SnapshotBuilderManager.Existing!;
        // Enabling is counted. Two enables and one disable leave one holder, so the camera stays
        // on; the second disable further down brings the count to zero and turns it off.
        manager.EnableCamera(FashionOutfitViewContext.MAIN);
        manager.EnableCamera(FashionOutfitViewContext.MAIN);
        manager.DisableCamera(FashionOutfitViewContext.MAIN);
        Assert.True(snapshots.IsCameraEnabled(SnapshotBuilderContext.MAIN));
        var before = display.RenderCount;

        manager.ApplyChange(FashionOutfitViewContext.MAIN);
        world.Host.Step();
        // With the camera already drawing continuously, the change shows up by itself, so no
        // separate render may be counted.
        Assert.Equal(before, display.RenderCount);

        manager.DisableCamera(FashionOutfitViewContext.MAIN);
        Assert.False(snapshots.IsCameraEnabled(SnapshotBuilderContext.MAIN));
        // A camera that has been switched off must also let go of its render texture, not just
        // stop drawing.
        Assert.Null(snapshots.GetBuilder(SnapshotBuilderContext.MAIN)!.Camera!.TargetTexture);
    }

    [Fact]
    public void The_start_up_fill_shows_the_saved_profile_look_and_a_new_outfit_is_rendered_once_it_loaded()
    {
        using var world = new ClothingWorld();
        world.OnMainThread(() =>
        {
            // The look has to be in the save before Stage runs, since the start-up fill reads it
            // there. It is stored under PROFILE, yet it is the MAIN view that must show it.
            FashionSaveData.Instance!.ApplyPieceSet(nameof(FashionOutfitSaveContext.PROFILE), Outfit("Dress_PolkaDotTeaDress", "Wig_PastelBob").PieceSet);
            return 0;
        });
        var (manager, _) = Stage(world);
        var main = FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.MAIN)!;
        Assert.Equal(["Dress_PolkaDotTeaDress", "Wig_PastelBob"], main.GetFashionPieces().Select(p => p.Identifier.StringID).Order());
        // EVERYTHING addresses several displays at once and has no view of its own, so the lookup
        // gives null.
        Assert.Null(FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.EVERYTHING));

        var display = manager.GetOutfitDisplay(FashionOutfitViewContext.MAIN)!;
        var before = display.RenderCount;
        // The count is taken before loading starts and checked after it ends plus one step, so an
        // additional render of a half-loaded outfit would give before + 2 and fail.
        world.Await(() => manager.InitializeOutfit(Outfit("Top_VelvetOperaCoat", "Bottom_BrocadeBallSkirt"), FashionOutfitViewContext.MAIN), "the new outfit loads");
        world.Host.Step();
        Assert.Equal(before + 1, display.RenderCount);
        Assert.Contains(FashionPieceSlot.Top, main.PieceViews.Keys);
    }

    [Fact]
    public void Previews_render_one_at_a_time_in_the_order_they_joined_the_queue()
    {
        using var world = new ClothingWorld();
        Stage(world);
        var canvas = new GameObject(world.Host.Runtime, "Previews").AddComponent<Canvas>();
        var order = new List<string>();
        var shownWhenRendered = new List<bool>();
        var views = Enumerable.Range(0, 3).Select(i =>
        {
            var image = new GameObject(world.Host.Runtime, "Preview" + i, canvas.Transform).AddComponent<RawImage>();
            var view = image.GameObject.AddComponent<FashionOutfitUIView>(v => v.RawImage = image);
            view.Rendered += v =>
            {
                order.Add(v.GameObject.Name);
                // Previews share the one SECONDARY avatar, so at the moment of the event it must
                // be wearing this preview's own outfit object. A later outfit put on too early
                // would make this false.
                shownWhenRendered.Add(ReferenceEquals(FashionOutfitViewManager.GetOutfitView(FashionOutfitViewContext.SECONDARY)!.GetOutfitData(), v.OutfitData));
            };
            return view;
        }).ToList();
        string[][] looks = [["Dress_MermaidGownSapphire"], ["Top_SequinBustier", "Bottom_MetallicCargoPants"], ["Dress_CrystalCoutureGown", "Wig_RainbowMane"]];
        // The three Initialize calls run inside one main-thread call, and ToList forces the lazy
        // Select there, so the previews join the queue as 0, 1, 2.
        var tasks = world.OnMainThread(() => views.Select((v, i) => v.Initialize(Outfit(looks[i]))).ToList());
        world.Host.RunUntil(() => tasks.All(t => t.IsCompleted), timeout: HeadlessHost.HangBound, because: "three previews render and fade in");

        Assert.Equal(["Preview0", "Preview1", "Preview2"], order);
        Assert.Equal([true, true, true], shownWhenRendered);
        // The tasks cover the fade as well as the render, so alpha must have reached its full 255
        // by the time they complete.
        Assert.All(views, v => Assert.Equal(255, v.RawImage!.Color.A));
        Assert.Empty(FashionOutfitUIView.RenderQueue(world.Host.Runtime));
    }

    [Fact]
    public void A_preview_whose_render_fails_is_logged_and_leaves_the_queue_to_the_next()
    {
        using var world = new ClothingWorld();
        var (manager, _) = Stage(world);
        var display = manager.GetOutfitDisplay(FashionOutfitViewContext.SECONDARY)!;
        // Kept so that the avatar can be put back after the first render has been made to fail.
        var avatar = display.OutfitView;
        var canvas = new GameObject(world.Host.Runtime, "Previews").AddComponent<Canvas>();
        FashionOutfitUIView Preview(string name)
        {
            var image = new GameObject(world.Host.Runtime, name, canvas.Transform).AddComponent<RawImage>();
            return image.GameObject.AddComponent<FashionOutfitUIView>(v => v.RawImage = image);
        }
        var broken = Preview("Broken");
        var next = Preview("Next");
        var rendered = new List<string>();
        next.Rendered += v => rendered.Add(v.GameObject.Name);

        // A display without an avatar cannot render, which is how the failure is provoked.
        display.OutfitView = null;
        var first = world.OnMainThread(() => broken.Initialize(Outfit("Top_CottonTee")));
        // The avatar may be put back only after the failure is logged; restoring it earlier could
        // let Broken render, and restoring it later would make Next fail too.
        world.Host.RunUntil(() => world.Logs.Count(Engine.Logging.LogLevel.Error, "[OutfitRenderer] Render of Broken failed") == 1, HeadlessHost.HangBound, "the first render fails");
        display.OutfitView = avatar;
        var second = world.OnMainThread(() => next.Initialize(Outfit("Dress_SundressDaisy")));
        // The failed preview's task must complete as well, so that a caller awaiting it does not
        // hang.
        world.Host.RunUntil(() => first.IsCompleted && second.IsCompleted, HeadlessHost.HangBound, "the next preview still renders");

        Assert.Equal(["Next"], rendered);
        Assert.Empty(FashionOutfitUIView.RenderQueue(world.Host.Runtime));
    }
}
