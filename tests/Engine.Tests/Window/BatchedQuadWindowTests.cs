using System.Drawing;
using System.Numerics;
using Engine.Backends.Raylib;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RaylibApi = Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace Engine.Tests.Window;

/// <summary>The window batches its quads itself instead of handing each to raylib. Each case draws the same quads twice into
/// render textures, once through the window and once through raylib's own calls (the scissor standing in for a clip), and
/// the two must show the same pixels: a corner, texture coordinate, colour or draw put out of order shows.</summary>
[Collection(WindowCollection.Name)]
public class BatchedQuadWindowTests
{
    private const int Side = 64;
    private const int Width = 512;
    private const int Height = 384;
    private static readonly Color Backdrop = Color.FromHex("#203040");
    private static readonly Color Tint = new(255, 160, 64, 200);
    private static readonly RectangleF Region = new(8, 4, 40, 24);

    /// <summary>A quad drawn by both paths: source region, destination, origin, rotation, tint and an optional clip.</summary>
    private sealed record Quad(RectangleF Source, RectangleF Destination, Vector2 Origin, float Rotation, Color Tint, RectangleF? Clip = null);

    private static readonly (string Name, Quad[] Quads)[] Sprites =
    [
        ("stretched", [new(Region, new(14, 20, 100, 60), Vector2.Zero, 0, Color.White)]),
        ("turned about its centre", [new(Region, new(192, 64, 90, 54), new(45, 27), 30, Color.White)]),
        ("mirrored across", [new(Region with { Width = -Region.Width }, new(270, 20, 100, 60), Vector2.Zero, 0, Color.White)]),
        ("upside down", [new(Region with { Height = -Region.Height }, new(398, 20, 100, 60), Vector2.Zero, 0, Color.White)]),
        ("tinted and see-through", [new(Region, new(14, 148, 100, 60), Vector2.Zero, 0, Tint)]),
        ("cut by a clip", [new(Region, new(142, 148, 100, 60), Vector2.Zero, 0, Color.White, new(160.6f, 160.3f, 50.2f, 40.7f))]),
        ("turned, mirrored and clipped", [new(Region with { Width = -Region.Width }, new(320, 192, 90, 54), new(45, 27), 200, Color.White,
            new(290.4f, 150.5f, 60.3f, 70.8f))]),
        ("overlapping in order", [
            new(Region, new(400, 140, 80, 80), Vector2.Zero, 0, Color.White),
            new(Region with { Height = -Region.Height }, new(430, 170, 70, 70), new(10, 10), 15, Tint),
            new(Region, new(410, 190, 60, 40), Vector2.Zero, 0, new Color(90, 255, 120))]),
        ("clipped after quads outside the clip", [
            new(Region, new(14, 270, 200, 100), Vector2.Zero, 0, Color.White),
            new(Region, new(120, 320, 80, 50), new(40, 25), 45, Tint, new(80.5f, 280.5f, 90, 80))]),
    ];

    [WindowFact]
    public void A_batched_quad_shows_the_pixels_raylib_draws_for_it()
    {
        using var window = new RaylibWindow(540, 960, "Batched quads");
        var pattern = TestSprites.Pattern(window, Side);
        foreach (var (name, quads) in Sprites)
            AssertSamePixels(window, name,
                () =>
                {
                    foreach (var quad in quads)
                        Clipped(window, quad.Clip, () => window.DrawTexture(pattern, quad.Source, quad.Destination, quad.Origin, quad.Rotation, quad.Tint));
                },
                () =>
                {
                    foreach (var quad in quads)
                        Scissored(quad.Clip, () => RaylibApi.DrawTexturePro(Handle(pattern), Rec(quad.Source), Rec(quad.Destination), quad.Origin, quad.Rotation, Raylib(quad.Tint)));
                });
    }

    [WindowFact]
    public void Fills_and_text_between_batched_sprites_keep_their_order()
    {
        using var window = new RaylibWindow(540, 960, "Batched quads between fills and text");
        var pattern = TestSprites.Pattern(window, Side);
        var sprite = new Quad(Region, new(20, 20, 300, 180), Vector2.Zero, 0, Color.White);
        var over = new Quad(Region with { Width = -Region.Width }, new(200, 60, 200, 150), new(20, 20), 10, Tint);
        var (fill, fillColor) = (new RectangleF(100.5f, 40.25f, 250, 60), new Color(40, 200, 90, 180));
        var clip = new RectangleF(0, 0, 380, 230);
        var (text, textAt, textSize) = ("Mix 42", new Vector2(60, 90), 60f);
        var textColor = new Color(250, 250, 250);

        AssertSamePixels(window, "sprite, fill, text, clipped turned sprite, text",
            () =>
            {
                window.DrawTexture(pattern, sprite.Source, sprite.Destination, sprite.Origin, sprite.Rotation, sprite.Tint);
                window.FillRectangle(fill, fillColor);
                window.DrawText(text, textAt, textSize, textColor);
                Clipped(window, clip, () => window.DrawTexture(pattern, over.Source, over.Destination, over.Origin, over.Rotation, over.Tint));
                window.DrawText(text, textAt + new Vector2(40, 60), textSize, Tint);
            },
            () =>
            {
                RaylibApi.DrawTexturePro(Handle(pattern), Rec(sprite.Source), Rec(sprite.Destination), sprite.Origin, sprite.Rotation, Raylib(sprite.Tint));
                RaylibApi.DrawRectangleRec(Rec(fill), Raylib(fillColor));
                RaylibApi.DrawTextEx(RaylibApi.GetFontDefault(), text, textAt, textSize, textSize / 10, Raylib(textColor));
                Scissored(clip, () => RaylibApi.DrawTexturePro(Handle(pattern), Rec(over.Source), Rec(over.Destination), over.Origin, over.Rotation, Raylib(over.Tint)));
                RaylibApi.DrawTextEx(RaylibApi.GetFontDefault(), text, textAt + new Vector2(40, 60), textSize, textSize / 10, Raylib(Tint));
            });
    }

    /// <summary>Text as raylib's DrawTextEx or DrawTextPro draws it: position, origin, rotation, size, spacing and an optional clip.</summary>
    private sealed record Line(string Text, Vector2 Position, Vector2 Origin, float Rotation, float Size, float Spacing, RectangleF? Clip = null);

    private static readonly (string Name, Line Line)[] Lines =
    [
        ("plain", new("Batched 42!", new(20, 40), Vector2.Zero, 0, 40, 4)),
        ("small and tight", new("small text, tight spacing, at a fraction", new(30.5f, 120.25f), Vector2.Zero, 0, 16, 0)),
        ("two lines", new("first line\nsecond", new(40, 180), Vector2.Zero, 0, 30, 3)),
        ("cut by a clip", new("Clipped words", new(200, 40), Vector2.Zero, 0, 36, 3, new(230.5f, 45.5f, 120.3f, 20.6f))),
        ("turned about its origin", new("Turned", new(300, 220), new(40, 10), 25, 36, 3)),
        ("turned and clipped", new("Turned cut", new(120, 300), new(10, 10), -15, 30, 2, new(100, 270, 150, 60))),
    ];

    [WindowFact]
    public void Text_is_batched_as_glyph_quads_with_the_pixels_raylib_draws_for_it()
    {
        using var window = new RaylibWindow(540, 960, "Batched text");
        foreach (var (name, line) in Lines)
            AssertSamePixels(window, name,
                () => Clipped(window, line.Clip, () => window.DrawText(null, line.Text, line.Position, line.Origin, line.Rotation, line.Size, line.Spacing, Tint)),
                () => Scissored(line.Clip, () => RaylibApi.DrawTextPro(RaylibApi.GetFontDefault(), line.Text, line.Position, line.Origin, line.Rotation, line.Size,
                    line.Spacing, Raylib(Tint))));
    }

    /// <summary>Framed labels in a grid, each label over its frame and a fill over some of them, then a second grid over the first:
    /// the batch draws each texture's quads side by side together, and everything drawn over something else still shows over it.</summary>
    [WindowFact]
    public void Side_by_side_quads_are_drawn_a_texture_at_a_time_and_overlaps_keep_their_order()
    {
        using var window = new RaylibWindow(540, 960, "Grouped quads");
        var pattern = TestSprites.Pattern(window, Side);
        var (fillColor, textColor) = (new Color(40, 200, 90, 160), new Color(250, 250, 250));
        var cells = Enumerable.Range(0, 12).Select(static i => new RectangleF(10 + i % 4 * 125, 10 + i / 4 * 120, 110, 70)).ToList();
        var over = cells.Select(static cell => cell with { X = cell.X + 40, Y = cell.Y + 35 }).ToList();

        void ThroughWindow(IReadOnlyList<RectangleF> grid)
        {
            for (var i = 0; i < grid.Count; i++)
            {
                window.DrawTexture(pattern, Region, grid[i], Vector2.Zero, 0, Color.White);
                window.DrawText(null, "n" + i, grid[i].Location.ToVector2() + new Vector2(10, 10), 30, 3, textColor);
                if (i % 3 == 0)
                    window.FillRectangle(grid[i] with { Height = 20 }, fillColor);
            }
        }

        void ThroughRaylib(IReadOnlyList<RectangleF> grid)
        {
            for (var i = 0; i < grid.Count; i++)
            {
                RaylibApi.DrawTexturePro(Handle(pattern), Rec(Region), Rec(grid[i]), Vector2.Zero, 0, Raylib(Color.White));
                RaylibApi.DrawTextEx(RaylibApi.GetFontDefault(), "n" + i, grid[i].Location.ToVector2() + new Vector2(10, 10), 30, 3, Raylib(textColor));
                if (i % 3 == 0)
                    RaylibApi.DrawRectangleRec(Rec(grid[i] with { Height = 20 }), Raylib(fillColor));
            }
        }

        AssertSamePixels(window, "two grids of framed labels, the second over the first",
            () =>
            {
                ThroughWindow(cells);
                ThroughWindow(over);
            },
            () =>
            {
                ThroughRaylib(cells);
                ThroughRaylib(over);
            });

        window.BeginFrame(Backdrop);
        ThroughWindow(cells);
        window.EndFrame();
        // The frames' texture, and raylib's default font, whose texture holds the blank texel that fills are drawn with.
        Assert.Equal(new DrawBatchCount(TextureChanges: 2, ScissorChanges: 0, Flushes: 1), window.LastFrameBatch);
    }

    /// <summary>A fill with no area, between two frames side by side, draws nothing and so does not part the frames' draw.</summary>
    [WindowFact]
    public void An_empty_fill_between_frames_leaves_them_one_draw()
    {
        using var window = new RaylibWindow(540, 960, "Empty fills");
        var pattern = TestSprites.Pattern(window, Side);
        RectangleF[] empty = [new(0, 0, 540, 0), new(20, 20, 0, 300), new(40, 40, -30, 30)];
        foreach (var fill in empty)
        {
            window.BeginFrame(Backdrop);
            window.DrawTexture(pattern, Region, new RectangleF(20, 20, 100, 60), Vector2.Zero, 0, Color.White);
            window.FillRectangle(fill, new Color(40, 200, 90));
            window.DrawTexture(pattern, Region, new RectangleF(200, 20, 100, 60), Vector2.Zero, 0, Color.White);
            window.EndFrame();
            Assert.True(window.LastFrameBatch.TextureChanges == 1, $"a fill of {fill} parted the frames into {window.LastFrameBatch.TextureChanges} draws");
        }
    }

    /// <summary>However often the texture changes, a frame that fits the batch is drawn in one flush at its end: a flush in
    /// the middle of a frame makes a software driver wait for the draws before it. The sprites and labels side by side take a draw
    /// call each texture.</summary>
    [WindowTheory]
    [InlineData(5)]
    [InlineData(150)]
    public void Text_between_sprites_leaves_one_flush_a_frame(int labels)
    {
        using var window = new RaylibWindow(540, 960, "Text between sprites");
        var pattern = TestSprites.Pattern(window, Side);
        window.BeginFrame(Backdrop);
        for (var i = 0; i < labels; i++)
        {
            var row = i % 15;
            window.DrawTexture(pattern, Region, new RectangleF(20, 20 + row * 60, 100, 50), Vector2.Zero, 0, Color.White);
            window.DrawText(null, "label " + i, new Vector2(140, 30 + row * 60), 20, 2, Tint);
        }
        window.EndFrame();

        Assert.Equal(new DrawBatchCount(TextureChanges: 2, ScissorChanges: 0, Flushes: 1), window.LastFrameBatch);
    }

    /// <summary>A cover drawn over a grid of framed labels, then a label over the cover: the picture, tint, kind and clip of the cover,
    /// and the texture changes the frame takes (4 when the grid is drawn: frames, labels, cover, label; fewer when the cover hides it).</summary>
    private sealed record Cover(string Name, bool SeeThroughPicture, Color Tint, RectangleF? Clip, bool Fill, int TextureChanges);

    private static readonly Cover[] Covers =
    [
        new("an opaque picture over the whole target", false, Color.White, null, false, 2),
        new("an opaque picture tinted see-through", false, Tint, null, false, 4),
        new("a see-through picture", true, Color.White, null, false, 4),
        new("an opaque picture cut short by a clip", false, Color.White, new(0, 0, 540, 900), false, 4),
        // The fill and the label share raylib's default font texture, so the label joins the fill's draw.
        new("an opaque fill over the whole target", false, new Color(30, 60, 90), null, true, 1),
    ];

    /// <summary>An opaque quad over the whole target hides what was batched before it: the window leaves that out, and shows the
    /// pixels raylib draws for all of it; a cover that lets anything through leaves it in.</summary>
    [WindowFact]
    public void An_opaque_cover_over_the_whole_target_leaves_out_what_it_hides_with_the_same_pixels()
    {
        using var window = new RaylibWindow(540, 960, "Covers");
        var pattern = TestSprites.Pattern(window, Side);
        var seeThrough = window.CreateTexture("see-through", Side, Side, [.. Enumerable.Repeat(new Color(200, 120, 40, 180), Side * Side)]);
        var cells = Enumerable.Range(0, 12).Select(static i => new RectangleF(10 + i % 4 * 125, 10 + i / 4 * 120, 110, 70)).ToList();
        var whole = new RectangleF(0, 0, 540, 960);
        var (textColor, labelAt) = (new Color(250, 250, 250), new Vector2(40, 200));
        foreach (var cover in Covers)
        {
            var picture = cover.SeeThroughPicture ? seeThrough : pattern;
            void ThroughWindow()
            {
                foreach (var cell in cells)
                {
                    window.DrawTexture(pattern, Region, cell, Vector2.Zero, 0, Color.White);
                    window.DrawText(null, "n", cell.Location.ToVector2() + new Vector2(10, 10), 30, 3, textColor);
                }
                Clipped(window, cover.Clip, () =>
                {
                    if (cover.Fill)
                        window.FillRectangle(whole, cover.Tint);
                    else
                        window.DrawTexture(picture, Region, whole, Vector2.Zero, 0, cover.Tint);
                });
                window.DrawText(null, "over", labelAt, 40, 4, textColor);
            }

            AssertSamePixels(window, cover.Name, ThroughWindow, () =>
            {
                foreach (var cell in cells)
                {
                    RaylibApi.DrawTexturePro(Handle(pattern), Rec(Region), Rec(cell), Vector2.Zero, 0, Raylib(Color.White));
                    RaylibApi.DrawTextEx(RaylibApi.GetFontDefault(), "n", cell.Location.ToVector2() + new Vector2(10, 10), 30, 3, Raylib(textColor));
                }
                Scissored(cover.Clip, () =>
                {
                    if (cover.Fill)
                        RaylibApi.DrawRectangleRec(Rec(whole), Raylib(cover.Tint));
                    else
                        RaylibApi.DrawTexturePro(Handle(picture), Rec(Region), Rec(whole), Vector2.Zero, 0, Raylib(cover.Tint));
                });
                RaylibApi.DrawTextEx(RaylibApi.GetFontDefault(), "over", labelAt, 40, 4, Raylib(textColor));
            });
            window.BeginFrame(Backdrop);
            ThroughWindow();
            window.EndFrame();
            Assert.True(cover.TextureChanges == window.LastFrameBatch.TextureChanges,
                $"{cover.Name}: {window.LastFrameBatch.TextureChanges} texture changes, expected {cover.TextureChanges}");
        }
    }

    /// <summary>Fonts the window loads share one page of glyphs: text in two faces and three sizes draws in one call, with the
    /// pixels raylib draws from each font's own atlas, and a font released and loaded again still draws.</summary>
    [WindowFact]
    public void Fonts_of_every_face_and_size_draw_from_one_page_with_their_own_pixels()
    {
        using var window = new RaylibWindow(540, 960, "Font pages");
        var fonts = Path.Combine(RepositoryRoot.Find(), "content", "fonts");
        var faces = new[] { ("bold", File.ReadAllBytes(Path.Combine(fonts, "Quicksand-Bold.ttf"))), ("regular", File.ReadAllBytes(Path.Combine(fonts, "Quicksand-Regular.ttf"))) };
        var sizes = new[] { 16, 32, 64 };
        var paged = faces.SelectMany(face => sizes.Select(size => window.LoadFont(face.Item1, face.Item2, size))).ToList();
        var own = faces.SelectMany(face => sizes.Select(size => RaylibApi.LoadFontFromMemory(".ttf", face.Item2, size, null, 0))).ToList();
        own.ForEach(static font => RaylibApi.SetTextureFilter(font.Texture, TextureFilter.Bilinear));
        try
        {
            var lines = paged.Select((font, i) => (Text: $"Glyphs {font.BaseSize} Qwj!", At: new Vector2(10 + i / 3 * 250, 10 + i % 3 * 110), Size: font.BaseSize * 0.8f)).ToList();
            AssertSamePixels(window, "two faces at three sizes",
                () =>
                {
                    for (var i = 0; i < paged.Count; i++)
                        window.DrawText(paged[i], lines[i].Text, lines[i].At, lines[i].Size, 1, Tint);
                },
                () =>
                {
                    for (var i = 0; i < own.Count; i++)
                        RaylibApi.DrawTextEx(own[i], lines[i].Text, lines[i].At, lines[i].Size, 1, Raylib(Tint));
                });

            window.BeginFrame(Backdrop);
            for (var i = 0; i < paged.Count; i++)
                window.DrawText(paged[i], lines[i].Text, lines[i].At, lines[i].Size, 1, Tint);
            window.EndFrame();
            Assert.Equal(1, window.LastFrameBatch.TextureChanges);

            var again = sizes.Length - 1;
            window.ReleaseFont(paged[again]);
            paged[again] = window.LoadFont(faces[0].Item1, faces[0].Item2, sizes[again]);
            AssertSamePixels(window, "a font loaded again",
                () => window.DrawText(paged[again], lines[again].Text, lines[again].At, lines[again].Size, 1, Tint),
                () => RaylibApi.DrawTextEx(own[again], lines[again].Text, lines[again].At, lines[again].Size, 1, Raylib(Tint)));
        }
        finally
        {
            paged.ForEach(window.ReleaseFont);
            own.ForEach(RaylibApi.UnloadFont);
        }
    }

    /// <summary>A row of round icons with a label or a fill beside each, reaching towards the next icon: the icon's size on the target,
    /// its turn, whether the label (else the fill) is drawn, where it lies from its icon's top left, and the texture changes a frame (2
    /// when the inks never meet, so icons and labels each take one draw; more when they do, as the later icon must come after).</summary>
    private sealed record Neighbours(string Name, float Size, float Rotation, bool Label, RectangleF Beside, int? TextureChanges);

    private const float Pitch = 100;

    private static readonly Neighbours[] Inks =
    [
        // The label's glyph quads, padding and all, reach into the next icon's clear margin.
        new("a label short of the next icon's ink", 64, 0, true, new(60, 16, 38, 32), 2),
        // Into the corner of the next icon's inked bounds, where a round icon is clear.
        new("a fill in the clear corner of the next icon", 64, 0, false, new(96, -6, 10, 10), 2),
        new("a fill over the next icon's ink", 64, 0, false, new(90, 20, 20, 20), 3),
        new("icons drawn at a third of their size, from their spread mipmap levels", 21, 0, false, new(36, 2, 5, 5), null),
        new("turned icons", 64, 30, true, new(60, 16, 38, 32), null),
    ];

    /// <summary>Only a quad's inked texels count as covering: quads whose ink does not meet are drawn a texture at a time, with the
    /// pixels raylib draws for them in their order.</summary>
    [WindowFact]
    public void Quads_whose_inked_parts_do_not_meet_are_drawn_a_texture_at_a_time_with_the_same_pixels()
    {
        using var window = new RaylibWindow(540, 960, "Inked parts");
        var icon = RoundIcon(window);
        var ttf = File.ReadAllBytes(Path.Combine(RepositoryRoot.Find(), "content", "fonts", "Quicksand-Bold.ttf"));
        var paged = window.LoadFont("bold", ttf, 32);
        var own = RaylibApi.LoadFontFromMemory(".ttf", ttf, 32, null, 0);
        RaylibApi.SetTextureFilter(own.Texture, TextureFilter.Bilinear);
        var (fillColor, textColor) = (new Color(40, 200, 90, 220), new Color(250, 250, 250));
        try
        {
            foreach (var row in Inks)
            {
                var source = new RectangleF(0, 0, icon.Width, icon.Height);
                var centre = new Vector2(row.Size / 2, row.Size / 2);
                RectangleF Icon(int i) => new(10 + i * Pitch + centre.X, 60 + centre.Y, row.Size, row.Size);
                RectangleF Beside(int i) => row.Beside with { X = 10 + i * Pitch + row.Beside.X, Y = 60 + row.Beside.Y };
                Vector2 LabelAt(int i) => new(Beside(i).Right - RaylibApi.MeasureTextEx(own, "nn", 32, 1).X, Beside(i).Y);

                void ThroughWindow()
                {
                    for (var i = 0; i < 5; i++)
                    {
                        window.DrawTexture(icon, source, Icon(i), centre, row.Rotation, Color.White);
                        if (row.Label)
                            window.DrawText(paged, "nn", LabelAt(i), 32, 1, textColor);
                        else
                            window.FillRectangle(Beside(i), fillColor);
                    }
                }

                AssertSamePixels(window, row.Name, ThroughWindow, () =>
                {
                    for (var i = 0; i < 5; i++)
                    {
                        RaylibApi.DrawTexturePro(Handle(icon), Rec(source), Rec(Icon(i)), centre, row.Rotation, Raylib(Color.White));
                        if (row.Label)
                            RaylibApi.DrawTextEx(own, "nn", LabelAt(i), 32, 1, Raylib(textColor));
                        else
                            RaylibApi.DrawRectangleRec(Rec(Beside(i)), Raylib(fillColor));
                    }
                });
                window.BeginFrame(Backdrop);
                ThroughWindow();
                window.EndFrame();
                Assert.True(row.TextureChanges is null || row.TextureChanges == window.LastFrameBatch.TextureChanges,
                    $"{row.Name}: {window.LastFrameBatch.TextureChanges} texture changes, expected {row.TextureChanges}");
            }
        }
        finally
        {
            window.ReleaseFont(paged);
            RaylibApi.UnloadFont(own);
        }
    }

    /// <summary>A 64x64 disc of radius 24, clear round it, loaded from a PNG as the game's art is.</summary>
    private static Texture RoundIcon(RaylibWindow window)
    {
        var image = RaylibApi.GenImageColor(64, 64, RaylibColor.Blank);
        RaylibApi.ImageDrawCircle(ref image, 32, 32, 24, new RaylibColor(230, 120, 60, 255));
        RaylibApi.ImageDrawCircle(ref image, 26, 26, 8, new RaylibColor(255, 240, 200, 255));
        var path = Path.Combine(Path.GetTempPath(), $"round-icon-{Guid.NewGuid():N}.png");
        try
        {
            Assert.True(RaylibApi.ExportImage(image, path));
            return window.LoadTexture("round icon", File.ReadAllBytes(path));
        }
        finally
        {
            RaylibApi.UnloadImage(image);
            File.Delete(path);
        }
    }

    /// <summary>Draws through the window into one render texture and through raylib into another, then compares them.</summary>
    private static void AssertSamePixels(RaylibWindow window, string name, Action throughWindow, Action throughRaylib)
    {
        var batched = window.CreateRenderTexture("batched", Width, Height);
        var reference = window.CreateRenderTexture("reference", Width, Height);
        try
        {
            window.BeginRenderTexture(batched, Backdrop);
            throughWindow();
            window.EndRenderTexture();

            RaylibApi.BeginTextureMode((RenderTexture2D)reference.BackendHandle!);
            RaylibApi.ClearBackground(Raylib(Backdrop));
            throughRaylib();
            RaylibApi.EndTextureMode();

            var (got, expected) = (window.ReadPixels(batched), window.ReadPixels(reference));
            var drawn = expected.Count(pixel => !PixelTolerance.Close(pixel, Backdrop));
            Assert.True(drawn > 500, $"{name}: raylib drew only {drawn} pixels");
            for (var i = 0; i < expected.Length; i++)
                Assert.True(PixelTolerance.Close(got[i], expected[i]), $"{name}: at ({i % Width}, {i / Width}) the window shows {got[i]}, raylib {expected[i]}");
        }
        finally
        {
            window.ReleaseRenderTexture(batched);
            window.ReleaseRenderTexture(reference);
        }
    }

    private static void Clipped(RaylibWindow window, RectangleF? clip, Action draw)
    {
        if (clip is { } rectangle)
            window.PushClip(rectangle);
        draw();
        if (clip is not null)
            window.PopClip();
    }

    /// <summary>The scissor in whole pixels, origin and size truncated, as a clip was always given to it.</summary>
    private static void Scissored(RectangleF? clip, Action draw)
    {
        if (clip is { } c)
            RaylibApi.BeginScissorMode((int)c.X, (int)c.Y, (int)c.Width, (int)c.Height);
        draw();
        if (clip is not null)
            RaylibApi.EndScissorMode();
    }

    private static Texture2D Handle(Texture texture) => (Texture2D)texture.BackendHandle!;

    private static Raylib_cs.Rectangle Rec(RectangleF r) => new(r.X, r.Y, r.Width, r.Height);

    private static RaylibColor Raylib(Color color) => new(color.R, color.G, color.B, color.A);
}
