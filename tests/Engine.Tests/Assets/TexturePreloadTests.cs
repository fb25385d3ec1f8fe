/*
 * Checks how images decoded on pool threads reach sprites through `GameAssets`, scene loads and
 * folder requests. Each test starts a `TexturePreload` over a small temporary content folder,
 * passes it to a headless runtime and then loads sprites at once or over stepped frames. Two
 * decoders wrapped around the headless backend make the path visible: one marks the width of what
 * it decodes, the other also holds each decoding until the test opens a gate. The backend counts
 * live textures, which shows whether sprites of one sheet share an upload. Gated tests that need a
 * decoding to finish must set `Open` before they wait for its result.
 */
using Engine.Assets;
using Engine.Rendering;

namespace Engine.Tests.Assets;

/// <summary>Images decoded ahead on a pool thread: a load waits for them rather than racing them, so what it gets does not depend on
/// when the pool thread finishes.</summary>
public sealed class TexturePreloadTests : IDisposable
{
    /// <summary>
    /// Two sprites share one 64x32 sheet, so a second decoding or upload of it would show. The gem
    /// is a file of its own, and broken.png has the right extension but text for its bytes.
    /// </summary>
    private readonly TempContent _content = new TempContent()
        .Png("art/ui/sheet.png", 64, 32)
        .Text("art/ui/ui.atlas.json", """
            { "sprites": [
              { "name": "panel", "file": "sheet.png", "rect": { "x": 0, "y": 0, "w": 32, "h": 32 } },
              { "name": "button", "file": "sheet.png", "rect": { "x": 32, "y": 0, "w": 32, "h": 32 } }
            ] }
            """)
        .Png("art/gems/gem_blue.png", 8, 8)
        .Text("broken.png", "not an image");

    /// <summary>
    /// Serves both as the runtime's backend and as the decoder that the wrappers call, so
    /// `LiveTextures` counts what the runtime under test has uploaded.
    /// </summary>
    private readonly HeadlessRenderBackend _render = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Only the panel is named ahead, yet the button gains from it because both are cut from the
    /// same sheet. The gem is not named and keeps its real size, so it did not pass through the
    /// marking decoder.
    /// </summary>
    [Fact]
    public void A_sheet_decoded_ahead_is_uploaded_once_for_all_its_sprites_and_other_files_load_as_before()
    {
        var decoder = new MarkingDecoder(_render);
        // The catalogue is handed over as a task that may still be scanning. "art/ui/missing"
        // matches no content, and the names beside it must still be decoded.
        using var preload = TexturePreload.Start(_content.Root, Task.Run(() => AssetCatalogue.Scan(_content.Root)), decoder, "art/ui/panel", "art/ui/missing");
        using var runtime = Runtime(preload);
        var assets = GameAssets.For(runtime);

        var panel = assets.Load<Sprite>("art/ui/panel").Result!;
        var button = assets.Load<Sprite>("art/ui/button").Result!;
        var gem = assets.Load<Sprite>("art/gems/gem_blue").Result!;

        Assert.Equal(["art/ui/sheet.png"], decoder.Decoded);
        Assert.Same(panel.Texture, button.Texture);
        // The width is 7 instead of the file's 64, which proves the texture came from the image
        // decoded ahead; the height stays 32.
        Assert.Equal((MarkingDecoder.MarkedWidth, 32), (panel.Texture.Width, panel.Texture.Height));
        Assert.Equal((8, 8), (gem.Texture.Width, gem.Texture.Height));
        // One texture for the sheet and one for the gem.
        Assert.Equal(2, _render.LiveTextures);
    }

    /// <summary>
    /// The decoding fails away from the caller, so the failure has to surface on the handle of the
    /// load that needs the image, not as an exception from `Start` or `Load`.
    /// </summary>
    [Fact]
    public void A_file_that_cannot_be_decoded_ahead_fails_its_load_with_the_usual_reason()
    {
        using var preload = TexturePreload.Start(_content.Root, Task.Run(() => AssetCatalogue.Scan(_content.Root)), _render, "broken");
        using var runtime = Runtime(preload);

        var handle = GameAssets.For(runtime).Load<Sprite>("broken");

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("not a PNG", handle.Error);
    }

    /// <summary>
    /// With the gate shut, five frames must pass without either load ending. A load that decoded
    /// inside a frame would block `Step` on the gate instead.
    /// </summary>
    [Fact]
    public void A_load_over_frames_decodes_on_a_pool_thread_while_frames_go_on_and_uploads_the_image_once_for_the_sheet()
    {
        var decoder = new GatedDecoder(_render);
        using var preload = TexturePreload.Start(_content.Root, Task.Run(() => AssetCatalogue.Scan(_content.Root)), decoder);
        using var runtime = Runtime(preload);
        var assets = GameAssets.For(runtime);

        var panel = assets.LoadAsync<Sprite>("art/ui/panel");
        var button = assets.LoadAsync<Sprite>("art/ui/button");
        for (var frame = 0; frame < 5; frame++)
            runtime.Step(1f / 60f);
        Assert.False(panel.IsDone, "the load waits for the decoding instead of decoding in a frame");
        // Waited for only after the frames, since the pool may take a while to begin the work.
        Assert.True(decoder.Started.Wait(TexturePreload.WaitBound), "the file is being decoded");
        decoder.Open.Set();
        // Opening the gate is not enough: the loads end inside frames, so the test keeps stepping
        // until both are done or the bound runs out.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            runtime.Step(1f / 60f);
            return panel.IsDone && button.IsDone;
        }, TexturePreload.WaitBound), "both loads end once the decoding has");

        Assert.Equal(["art/ui/sheet.png"], decoder.Decoded);
        // Frames are stepped on the test's own thread, so a different id means that no frame did
        // the decoding.
        Assert.NotEqual(Environment.CurrentManagedThreadId, decoder.Thread);
        Assert.Same(panel.Result!.Texture, button.Result!.Texture);
        Assert.Equal(MarkingDecoder.MarkedWidth, panel.Result.Texture.Width);
        Assert.Equal(1, _render.LiveTextures);
    }

    [Fact]
    public void Files_decoded_together_are_uploaded_one_a_frame()
    {
        var decoder = new GatedDecoder(_render);
        using var preload = TexturePreload.Start(_content.Root, Task.Run(() => AssetCatalogue.Scan(_content.Root)), decoder);
        using var runtime = Runtime(preload);
        var assets = GameAssets.For(runtime);

        var loads = new[] { assets.LoadAsync<Sprite>("art/ui/panel"), assets.LoadAsync<Sprite>("art/gems/gem_blue") };
        // The gate is still shut in this frame, so both loads are under way and neither can end in
        // it.
        runtime.Step(1f / 60f);
        decoder.Open.Set();
        // These tasks let the test wait for the pixels without stepping a frame. Both images are
        // then ready before the first counted frame, and the counts depend on uploads alone.
        var sheet = preload.DecodeAhead("art/ui/sheet.png", Path.Combine(_content.Root, "art/ui/sheet.png"));
        var gem = preload.DecodeAhead("art/gems/gem_blue.png", Path.Combine(_content.Root, "art/gems/gem_blue.png"));
        Assert.True(SpinWait.SpinUntil(() => sheet.IsCompleted && gem.IsCompleted, TexturePreload.WaitBound), "both files are decoded");
        var done = new List<int>();
        for (var frame = 0; frame < 3; frame++)
        {
            runtime.Step(1f / 60f);
            done.Add(loads.Count(load => load.IsDone));
        }

        // Loads done after each frame: the first upload ends one, the second ends the other, and
        // the third frame has nothing left to do.
        Assert.Equal([1, 2, 2], done);
        Assert.Equal(2, _render.LiveTextures);
    }

    [Fact]
    public void A_load_at_once_during_a_load_over_frames_takes_the_same_decoding_and_the_texture_is_shared()
    {
        var decoder = new GatedDecoder(_render);
        using var preload = TexturePreload.Start(_content.Root, Task.Run(() => AssetCatalogue.Scan(_content.Root)), decoder);
        using var runtime = Runtime(preload);
        var assets = GameAssets.For(runtime);

        var later = assets.LoadAsync<Sprite>("art/gems/gem_blue");
        runtime.Step(1f / 60f);
        Assert.True(decoder.Started.Wait(TexturePreload.WaitBound), "the file is being decoded");
        // The gate must open before the load below, which waits for the decoding on this thread
        // and would otherwise hold up the very call that opens it.
        decoder.Open.Set();
        var now = assets.Load<Sprite>("art/gems/gem_blue");
        Assert.True(SpinWait.SpinUntil(() =>
        {
            runtime.Step(1f / 60f);
            return later.IsDone;
        }, TexturePreload.WaitBound), "the load over frames ends");

        // A single entry shows that the immediate load joined the decoding already running.
        Assert.Equal(["art/gems/gem_blue.png"], decoder.Decoded);
        Assert.Same(now.Result!.Texture, later.Result!.Texture);
        Assert.Equal(1, _render.LiveTextures);
    }

    [Fact]
    public void A_scenes_art_decodes_on_a_pool_thread_from_the_request_to_load_it_and_its_build_only_uploads_it()
    {
        var decoder = new GatedDecoder(_render);
        using var preload = TexturePreload.Start(_content.Root, Task.Run(() => AssetCatalogue.Scan(_content.Root)), decoder);
        using var runtime = Runtime(preload);
        Sprite? panel = null;
        runtime.Scenes.Register("level", _ => panel = GameAssets.For(runtime).Load<Sprite>("art/ui/panel").Result);
        // The list is given apart from the builder: it names the gem, which the builder never
        // loads, and a sprite that does not exist, which must not stop the scene from being built.
        runtime.Scenes.DecodeAheadOnLoad("level", ["art/ui/panel", "art/gems/gem_blue", "art/ui/missing"]);

        runtime.Scenes.LoadAsync("level");
        // No frame has been stepped yet, so the decoding can only have been started by the
        // `LoadAsync` call.
        Assert.True(decoder.Started.Wait(TexturePreload.WaitBound), "the art is decoding before the scene's first frame");
        Assert.Null(panel);
        decoder.Open.Set();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            runtime.Step(1f / 60f);
            return panel is not null;
        }, TexturePreload.WaitBound), "the scene is built");

        Assert.Equal(MarkingDecoder.MarkedWidth, panel!.Texture.Width);
        Assert.NotEqual(Environment.CurrentManagedThreadId, decoder.Thread);
        // Sorted because the two files may finish in either order on the pool.
        Assert.Equal(["art/gems/gem_blue.png", "art/ui/sheet.png"], decoder.Decoded.Order());
    }

    [Fact]
    public void A_folders_art_decodes_each_file_once_on_a_pool_thread_and_its_task_ends_with_the_decoding()
    {
        var decoder = new GatedDecoder(_render);
        using var preload = TexturePreload.Start(_content.Root, Task.Run(() => AssetCatalogue.Scan(_content.Root)), decoder);
        using var runtime = Runtime(preload);
        var assets = GameAssets.For(runtime);

        var decoding = assets.DecodeAheadUnder("art/ui/");
        Assert.True(decoder.Started.Wait(TexturePreload.WaitBound), "the folder's sheet is decoding");
        // The gate is shut, so a task that is complete here would not be following the decoding.
        Assert.False(decoding.IsCompleted, "the task ended before the decoding");
        decoder.Open.Set();
        Assert.True(SpinWait.SpinUntil(() => decoding.IsCompleted, TexturePreload.WaitBound), "the task ends with the decoding");
        var (panel, button) = (assets.Load<Sprite>("art/ui/panel").Result!, assets.Load<Sprite>("art/ui/button").Result!);

        Assert.Equal(["art/ui/sheet.png"], decoder.Decoded);
        Assert.NotEqual(Environment.CurrentManagedThreadId, decoder.Thread);
        Assert.Equal(MarkingDecoder.MarkedWidth, panel.Texture.Width);
        Assert.Same(panel.Texture, button.Texture);
        Assert.True(assets.DecodeAheadUnder("art/ui/").IsCompleted, "a folder whose art is loaded has nothing to decode");
    }

    /// <summary>
    /// The first load asks for nothing ahead, so it does not use the gated decoder. The scene then
    /// wants another sprite of the same sheet, whose texture is already live. The gate is never
    /// opened, so a build that needed this decoder would be held up.
    /// </summary>
    [Fact]
    public void A_scenes_art_already_held_with_its_pixels_is_not_decoded_again_for_its_load()
    {
        var decoder = new GatedDecoder(_render);
        using var preload = TexturePreload.Start(_content.Root, Task.Run(() => AssetCatalogue.Scan(_content.Root)), decoder);
        using var runtime = Runtime(preload);
        var assets = GameAssets.For(runtime);
        var held = assets.Load<Sprite>("art/ui/panel").Result!;
        Sprite? panel = null;
        runtime.Scenes.Register("level", _ => panel = assets.Load<Sprite>("art/ui/button").Result);
        runtime.Scenes.DecodeAheadOnLoad("level", ["art/ui/button"]);

        runtime.Scenes.LoadAsync("level");
        // Bounded by the frames a scene load takes plus two, so a scene that is never built ends
        // in a failed assertion and not an endless loop.
        for (var frame = 0; frame < runtime.Scenes.AsyncLoadFrames + 2 && panel is null; frame++)
            runtime.Step(1f / 60f);

        Assert.Same(held.Texture, panel!.Texture);
        Assert.Empty(decoder.Decoded);
        Assert.Equal(1, _render.LiveTextures);
    }

    /// <summary>
    /// Callers declare the preload before the runtime, so `using` disposes the runtime first, while
    /// the preload it was given still exists.
    /// </summary>
    private Runtime Runtime(TexturePreload preload) => new(new RuntimeOptions
    {
        ContentRoot = _content.Root,
        DataFolder = Path.Combine(_content.Root, "data"),
        RenderBackend = _render,
        TexturePreload = preload,
        Logger = new Engine.Logging.Logger(),
    });

    /// <summary>As <see cref="MarkingDecoder"/>, but each decoding waits for <see cref="Open"/>, so a test sees what runs meanwhile.</summary>
    private sealed class GatedDecoder(IImageDecoder inner) : IImageDecoder
    {
        /// <summary>
        /// Reached only after the gate, so `Decoded` lists finished decodings and not those still
        /// waiting.
        /// </summary>
        private readonly MarkingDecoder _marking = new(inner);

        /// <summary>
        /// Stays set once the first decoding begins; with several files it says only that at least
        /// one has started.
        /// </summary>
        public ManualResetEventSlim Started { get; } = new();
        public ManualResetEventSlim Open { get; } = new();
        public List<string> Decoded => _marking.Decoded;
        /// <summary>
        /// Overwritten by each decoding, so with several files it holds the thread of the latest to
        /// begin.
        /// </summary>
        public int Thread { get; private set; }

        public DecodedImage Decode(string name, byte[] png)
        {
            // Recorded before `Started` is set, so a test woken by `Started` can already read it.
            Thread = Environment.CurrentManagedThreadId;
            Started.Set();
            // The bound turns a gate that is never opened into a failed decoding instead of a pool
            // thread blocked for good.
            if (!Open.Wait(TexturePreload.WaitBound))
                throw new InvalidDataException("the test never let the decoding go on");
            return _marking.Decode(name, png);
        }
    }

    /// <summary>Decodes as the headless backend does but gives its images a width of its own, so a test sees which texture came
    /// from an image decoded ahead.</summary>
    private sealed class MarkingDecoder(IImageDecoder inner) : IImageDecoder
    {
        /// <summary>
        /// Differs from the widths in the test content, 64 and 8, so it cannot be mistaken for a
        /// real one.
        /// </summary>
        public const int MarkedWidth = 7;

        public List<string> Decoded { get; } = [];

        public DecodedImage Decode(string name, byte[] png)
        {
            // Runs before the name is recorded, so a file that throws here is not listed as
            // decoded.
            var image = inner.Decode(name, png);
            // Several pool threads may decode at once, and `List` does not allow concurrent adds.
            lock (Decoded)
                Decoded.Add(name);
            return new DecodedImage(image.Name, MarkedWidth, image.Height, null, null);
        }
    }
}
