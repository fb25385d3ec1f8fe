/*
 * Checks that GeneratedGradientSprite components share textures through the runtime's
 * GradientTextureCache, which counts the users of each entry by a key made from the gradient. Each
 * sharing case runs a short script of shows, switches and destructions, then compares the number
 * of entries and the users of a pink and a blue key. The last theory calls the static Pixels
 * directly and checks texture size and sampling. xUnit builds a new instance per case, so every
 * case starts with its own host and cache.
 */
using Common;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Core.Ui.Controls;

public sealed class GradientCacheTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public GradientCacheTests() => _host.Runtime.MakeCurrent();

    public void Dispose() => _host.Dispose();

    private static ColorGradient PinkToWhite() => Gradient(Color.FromHex("#E0559A"), Color.White);

    /// <summary>
    /// Builds a new object on each call, so two equal gradients share a texture only if the cache
    /// compares their contents.
    /// </summary>
    private static ColorGradient Gradient(Color from, Color to)
    {
        var gradient = new ColorGradient();
        gradient.ColorKeys.AddRange([(from, 0f), (to, 1f)]);
        return gradient;
    }

    private GeneratedGradientSprite Show(ColorGradient gradient)
    {
        var go = new GameObject(_host.Runtime, "Gradient");
        go.AddComponent<Image>();
        var sprite = go.AddComponent<GeneratedGradientSprite>();
        sprite.SetGradient(gradient);
        return sprite;
    }

    private GradientTextureCache Cache => GradientTextureCache.For(_host.Runtime);

    /// <summary>
    /// Run takes the test instance because the rows are static and cannot reach a host themselves.
    /// A user count of -1 means that the cache has no entry for the key, while 0 means an entry
    /// kept without users.
    /// </summary>
    public sealed record Case(string Name, Action<GradientCacheTests> Run, int Entries, int PinkUsers, int BlueUsers)
    {
        /// <summary>
        /// Lets the test runner show the row by its name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Built with the config's other settings left at their defaults, so it matches the sprites'
    /// entries only while they use those same settings.
    /// </summary>
    private static readonly string PinkKey = new GradientTextureConfig { Gradient = PinkToWhite() }.Key;
    private static readonly string BlueKey = new GradientTextureConfig { Gradient = Gradient(Color.FromHex("#3A7BD5"), Color.White) }.Key;

    /// <summary>
    /// Compare the third and fourth rows: a destroyed sole user leaves its entry behind at 0, but a
    /// sole user that switches takes the entry along, so pink is gone and the count stays 1.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("equal gradients share one texture", t => { t.Show(PinkToWhite()); t.Show(PinkToWhite()); }, 1, 2, -1),
        new("destroying one of two leaves the other's count", t => { t.Show(PinkToWhite()); t.Destroy(t.Show(PinkToWhite())); }, 1, 1, -1),
        new("the last user gone keeps a small cache's texture at count 0", t => t.Destroy(t.Show(PinkToWhite())), 1, 0, -1),
        new("a sole user switching gradients repaints its entry", t => t.Show(PinkToWhite()).SetGradient(Gradient(Color.FromHex("#3A7BD5"), Color.White)), 1, -1, 1),
        new("a shared user switching leaves the old entry to the other", t =>
        {
            t.Show(PinkToWhite());
            t.Show(PinkToWhite()).SetGradient(Gradient(Color.FromHex("#3A7BD5"), Color.White));
        }, 2, 1, 1),
        new("a full cache frees an unused texture", t =>
        {
            // Three greys stay in use, so pink is the fourth entry; once its user is destroyed it
            // is dropped, where in a cache of one it was kept.
            foreach (var hex in new[] { "#111111", "#222222", "#333333" })
                t.Show(Gradient(Color.FromHex(hex), Color.White));
            t.Destroy(t.Show(PinkToWhite()));
        }, 3, -1, -1),
    ];

    private void Destroy(Component component)
    {
        // Destroys the whole object and runs a frame, so that the user count is up to date when
        // the caller reads it.
        Component.Destroy(component.GameObject);
        _host.Step();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Gradient_textures_are_shared_and_counted(Case row)
    {
        row.Run(this);

        Assert.Equal((row.Entries, row.PinkUsers, row.BlueUsers), (Cache.Count, Cache.ActiveCount(PinkKey), Cache.ActiveCount(BlueKey)));
    }

    [Fact]
    public void An_unused_cached_gradient_is_reused_by_the_next_equal_one()
    {
        var first = Show(PinkToWhite());
        // Read before the destruction, to compare with the texture that the next equal gradient
        // gets.
        var texture = first.Image!.Sprite!.Texture;
        Destroy(first);

        Assert.Same(texture, Show(PinkToWhite()).Image!.Sprite!.Texture);
        Assert.Equal(1, Cache.ActiveCount(PinkKey));
    }

    public static TheoryData<GradientTextureConfig.Style, int, int, int> Shapes() => new()
    {
        { GradientTextureConfig.Style.Horizontal, 32, 32, 1 },
        { GradientTextureConfig.Style.Vertical, 32, 1, 32 },
        { GradientTextureConfig.Style.RadialSmall, 8, 8, 8 },
        { GradientTextureConfig.Style.Horizontal, 1, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_gradient_texture_samples_evenly_from_start_to_end(GradientTextureConfig.Style style, int size, int width, int height)
    {
        // From 0 to 31 over 32 samples, red rises by exactly one per pixel, so any uneven step
        // shows.
        var grey = Gradient(Color.Black, new Color(31, 31, 31));
        var pixels = GradientTextureCache.Pixels(new GradientTextureConfig { Gradient = grey, TextureSize = size, GradientStyle = style }, out var w, out var h);

        Assert.Equal((width, height), (w, h));
        // A single pixel has no distance to divide by, since size - 1 is 0; it takes the start
        // colour.
        if (style == GradientTextureConfig.Style.Horizontal)
            Assert.Equal(Enumerable.Range(0, size).Select(i => (byte)(size == 1 ? 0 : i * 31 / (size - 1))), pixels.Select(p => p.R));
        // Runs backwards: the first pixel holds the gradient's end, 31, and the last its start, 0.
        if (style == GradientTextureConfig.Style.Vertical)
            Assert.Equal(Enumerable.Range(0, size).Select(i => (byte)(31 - i)), pixels.Select(p => p.R));
        // Index 3 * 8 + 3 is row 3, column 3, one of the four middle pixels of the 8 × 8 texture;
        // index 0 is a corner.
        if (style == GradientTextureConfig.Style.RadialSmall)
            Assert.True(pixels[0].R == 31 && pixels[3 * 8 + 3].R <= 7, "the corners reach the end, the middle the start");
    }
}
