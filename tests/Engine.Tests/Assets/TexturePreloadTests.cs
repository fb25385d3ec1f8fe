using Engine.Assets;
using Engine.Rendering;

namespace Engine.Tests.Assets;

/// <summary>Images decoded ahead on a pool thread: a load waits for them rather than racing them, so what it gets does not depend on
/// when the pool thread finishes.</summary>
public sealed class TexturePreloadTests : IDisposable
{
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

    private readonly HeadlessRenderBackend _render = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_sheet_decoded_ahead_is_uploaded_once_for_all_its_sprites_and_other_files_load_as_before()
    {
        var decoder = new MarkingDecoder(_render);
        using var preload = TexturePreload.Start(_content.Root, Task.Run(() => AssetCatalogue.Scan(_content.Root)), decoder, "art/ui/panel", "art/ui/missing");
        using var runtime = Runtime(preload);
        var assets = GameAssets.For(runtime);

        var panel = assets.Load<Sprite>("art/ui/panel").Result!;
        var button = assets.Load<Sprite>("art/ui/button").Result!;
        var gem = assets.Load<Sprite>("art/gems/gem_blue").Result!;

        Assert.Equal(["art/ui/sheet.png"], decoder.Decoded);
        Assert.Same(panel.Texture, button.Texture);
        Assert.Equal((MarkingDecoder.MarkedWidth, 32), (panel.Texture.Width, panel.Texture.Height));
        Assert.Equal((8, 8), (gem.Texture.Width, gem.Texture.Height));
        Assert.Equal(2, _render.LiveTextures);
    }

    [Fact]
    public void A_file_that_cannot_be_decoded_ahead_fails_its_load_with_the_usual_reason()
    {
        using var preload = TexturePreload.Start(_content.Root, Task.Run(() => AssetCatalogue.Scan(_content.Root)), _render, "broken");
        using var runtime = Runtime(preload);

        var handle = GameAssets.For(runtime).Load<Sprite>("broken");

        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("not a PNG", handle.Error);
    }

    private Runtime Runtime(TexturePreload preload) => new(new RuntimeOptions
    {
        ContentRoot = _content.Root,
        DataFolder = Path.Combine(_content.Root, "data"),
        RenderBackend = _render,
        TexturePreload = preload,
        Logger = new Engine.Logging.Logger(),
    });

    /// <summary>Decodes as the headless backend does but gives its images a width of its own, so a test sees which texture came
    /// from an image decoded ahead.</summary>
    private sealed class MarkingDecoder(IImageDecoder inner) : IImageDecoder
    {
        public const int MarkedWidth = 7;

        public List<string> Decoded { get; } = [];

        public DecodedImage Decode(string name, byte[] png)
        {
            var image = inner.Decode(name, png);
            lock (Decoded)
                Decoded.Add(name);
            return new DecodedImage(image.Name, MarkedWidth, image.Height, null, null);
        }
    }
}
