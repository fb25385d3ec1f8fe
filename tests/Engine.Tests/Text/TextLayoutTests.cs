/*
 * Checks wrapping, alignment, automatic sizing, partial display, painting and caching of text
 * layouts. The expected numbers follow from the headless backend's fixed glyph width, so they can
 * be worked out by hand. Most tests go through the Layout helper, which uses one shared measurer
 * and a box of 100 by 100 unless told otherwise; the cache tests call TextLayoutCache with the
 * same measurer.
 */
using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Engine.Text;
using Color = Engine.Rendering.Color;

namespace Engine.Tests.Text;

/// <summary>The headless backend measures each glyph as half the size wide, so a 20-pixel glyph is 10 pixels wide.</summary>
public class TextLayoutTests
{
    private static readonly HeadlessRenderBackend Measurer = new();

    private static TextLayout Layout(string text, TextSettings settings, float width = 100, float height = 100) =>
        TextLayoutEngine.Layout(text, settings, new Vector2(width, height), Measurer);

    [Fact]
    public void Words_wrap_at_the_box_width_and_lines_align()
    {
        // Nine glyphs take 90 of the 100 pixels, and adding " cc" would need 120, so the line
        // breaks there. The space at the break belongs to neither run.
        var layout = Layout("aaaa bbbb cc", new TextSettings { Size = 20, Horizontal = HorizontalAlignment.Right });

        Assert.Equal(2, layout.LineCount);
        Assert.Equal(["aaaa bbbb", "cc"], layout.Runs.Select(r => r.Text));
        Assert.Equal(100 - 90, layout.Runs[0].Position.X);
        Assert.Equal(100 - 20, layout.Runs[1].Position.X);
        // Lines are 1.15 times the font size apart, so the second starts at 23.
        Assert.Equal(20 * 1.15f, layout.Runs[1].Position.Y, 3);
    }

    /// <summary>
    /// A single line counts as 20 high, without the 1.15 spacing: the middle is (100 - 20) / 2 = 40
    /// and the bottom 100 - 20 = 80.
    /// </summary>
    [Theory]
    [InlineData(VerticalAlignment.Top, 0f)]
    [InlineData(VerticalAlignment.Middle, 40f)]
    [InlineData(VerticalAlignment.Bottom, 80f)]
    public void Vertical_alignment_places_the_block_in_the_box(VerticalAlignment alignment, float top) =>
        Assert.Equal(top, Layout("hi", new TextSettings { Size = 20, Vertical = alignment }).Runs[0].Position.Y, 3);

    [Fact]
    public void Without_wrapping_a_long_line_stays_one_line()
    {
        var layout = Layout("aaaa bbbb cc", new TextSettings { Size = 20, Wrap = false });
        Assert.Equal(1, layout.LineCount);
        Assert.Equal(120, layout.Size.X);
    }

    /// <summary>
    /// "short" at 40 is 5 x 20 = 100 wide and 40 high, an exact fit. The sentence at 12 takes three
    /// lines, 12 + 2 x 13.8 = 39.6 high, while 13 would need 42.9. The last text does not fit even
    /// at 10, so the minimum is used regardless.
    /// </summary>
    [Theory]
    [InlineData("short", 40)]
    [InlineData("a much longer sentence that has to shrink", 12)]
    [InlineData("xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx", 10)]
    public void Auto_size_picks_the_largest_size_that_fits_between_the_bounds(string text, float expected)
    {
        var layout = Layout(text, new TextSettings { Size = 20, AutoSize = true, MinSize = 10, MaxSize = 40 }, 100, 40);
        Assert.Equal(expected, layout.FontSize);
    }

    [Fact]
    public void The_visible_character_count_cuts_across_runs_and_counts_sprites_as_one()
    {
        var settings = new TextSettings { Size = 20, VisibleCharacters = 4 };
        var layout = Layout("ab<b>cd</b><sprite name=x>ef", settings, 400);

        // The count covers the whole text, six letters and one sprite, and not just the four
        // visible characters.
        Assert.Equal(7, layout.CharacterCount);
        Assert.Equal(["ab", "cd"], layout.Runs.Select(r => r.Text));
        // Here the sprite uses up the third place, leaving one for "e".
        Assert.Equal(["ab", "", "e"], Layout("ab<sprite name=x>ef", settings, 400).Runs.Select(r => r.Text));
    }

    [Fact]
    public void Painting_draws_outline_gradient_bands_and_inline_sprites()
    {
        var backend = new HeadlessRenderBackend();
        var coin = new Sprite("coin", new Texture("coin", 10, 20), new RectangleF(0, 0, 10, 20), new Vector2(0.5f, 0.5f));
        var settings = new TextSettings
        {
            Size = 20,
            OutlineWidth = 2,
            Gradient = new TextGradient(Color.White, Color.Black),
            SpriteLookup = name => name == "coin" ? coin : null,
        };
        var layout = TextLayoutEngine.Layout("go <sprite name=coin>", settings, new Vector2(200, 50), backend);

        backend.BeginFrame(Color.Black);
        TextPainter.Draw(backend, layout, new Vector2(10, 10), settings);
        backend.EndFrame();

        var texts = backend.LastFrame.Where(c => c.Kind == "text").ToList();
        // The only text run is drawn eight times for the outline and then in five gradient bands;
        // the sprite is drawn as a texture and is not counted here.
        Assert.Equal(8 + 5, texts.Count);
        var bands = texts.Skip(8).ToList();
        Assert.All(bands, b => Assert.NotNull(b.Clip));
        // The gradient runs from white to black, so red falls from the first band to the last.
        Assert.True(bands[0].Color.R > bands[^1].Color.R);
        var sprite = Assert.Single(backend.LastFrame, c => c.Kind == "texture");
        Assert.Equal(new SizeF(10, 20), sprite.Area.Size);
    }

    /// <summary>
    /// The pairs go from more lines to fewer, from fewer to more, from styled to plain and from
    /// styled to empty, so runs or sizes left over from the first text would show.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cc", "dd")]
    [InlineData("12", "aaaa bbbb cc dddd")]
    [InlineData("ab<b>cd</b> ef", "plain words here")]
    [InlineData("<color=red>x</color> y z", "")]
    public void A_changed_text_lays_out_into_the_same_layout_as_a_fresh_one(string first, string second)
    {
        var settings = new TextSettings { Size = 20, Horizontal = HorizontalAlignment.Center };
        var cache = new TextLayoutCache();
        var box = new Vector2(100, 100);
        var layout = cache.Get(first, settings, box, Measurer);

        // The cache refills the same object, so a caller still holding the first result sees the
        // new text.
        Assert.Same(layout, cache.Get(second, settings, box, Measurer));
        var fresh = Layout(second, settings);
        Assert.Equal(fresh.Runs, layout.Runs);
        Assert.Equal((fresh.FontSize, fresh.Size, fresh.LineCount, fresh.CharacterCount), (layout.FontSize, layout.Size, layout.LineCount, layout.CharacterCount));
    }

    [Fact]
    public void A_plain_label_whose_text_changes_lays_out_without_allocating()
    {
        var settings = new TextSettings { Size = 20, AutoSize = true, MinSize = 10, MaxSize = 40 };
        var cache = new TextLayoutCache();
        var box = new Vector2(100, 40);
        string[] texts = ["1200", "1350", "900", "12345"];
        // A warm-up pass, so that one-time allocations are over before measuring starts.
        foreach (var text in texts)
            cache.Get(text, settings, box, Measurer);

        var before = ThreadAllocations.Start();
        // Each text differs from the one before it, including "1200" after "12345", so every call
        // has to lay out again.
        foreach (var text in texts)
            cache.Get(text, settings, box, Measurer);

        Assert.Equal(0, ThreadAllocations.Now - before);
        Assert.Equal("12345", Assert.Single(cache.Layout!.Runs).Text);
    }
}
