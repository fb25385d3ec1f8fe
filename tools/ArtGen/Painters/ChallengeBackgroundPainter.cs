/*
 * Composes a set of portrait scenes from a table, where a row supplies sky colours, a stage tone
 * and a method that draws the motif. For each row, Paint calls Backdrop, which lays down the sky,
 * runs the motif and puts the stage on top, then stores the canvas under the row's name. The motif
 * methods know nothing of one another and receive a fresh seeded generator, so the scatter in one
 * scene does not depend on the others. Within a motif, however, the order of random draws fixes
 * the layout.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The backdrops of the fashion challenges, one per theme: a sky in the theme's colours, its own motif (flowers,
/// a skyline, the sea, spotlights, lamps and stars, a chandelier) and a stage for the avatar.</summary>
public sealed class ChallengeBackgroundPainter : IPainterFamily
{
    public const string Folder = "challenge_backgrounds";
    private const int PixelsPerUnit = 100;
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>The stage's middle, where the challenge screen puts the avatar's soles (the game's ChallengeBackdrop).</summary>
    private static readonly Vec2 StageCentre = new(270, 550);

    /// <summary>
    /// Name is used twice, as the suffix of the sprite name and as the source of the random seed,
    /// so renaming a theme also rearranges its scattered details. It must not be empty, because the
    /// seed reads its first character.
    /// </summary>
    private sealed record Theme(string Name, Colour Top, Colour Middle, Colour Bottom, Tone Stage, Action<Canvas, SeededRandom> Motif);

    /// <summary>
    /// A new theme needs only a row here and a method taking a canvas and a generator. The sprite
    /// and the stage follow from the row.
    /// </summary>
    private static readonly Theme[] Themes =
    [
        new("GardenParty", Palette.Sky.Light, Palette.Mint.Light, Palette.Mint.Base, Palette.Pink, Flowers),
        new("CityChic", Palette.Grey.Light, Palette.Denim.Light, Palette.Grey.Base, Palette.Teal, Skyline),
        new("BeachDay", Palette.Sky.Base, Palette.Sky.Light, Palette.Cream.Dark, Palette.Peach, Sea),
        new("RunwayDebut", Palette.Night.Base, Palette.Lilac.Base, Palette.Pink.Base, Palette.Lilac, Spotlights),
        new("ParisSoiree", Palette.Night.Deep, Palette.Night.Dark, Palette.Denim.Dark, Palette.Gold, Lamps),
        new("RoyalGala", Palette.Ruby.Deep, Palette.Ruby.Dark, Palette.Gold.Dark, Palette.Gold, Chandelier),
    ];

    public void Paint(SpriteSet set)
    {
        foreach (var theme in Themes)
            set.Add(Folder, "Challenge_" + theme.Name, Backdrop(theme), PixelsPerUnit);
    }

    private static Canvas Backdrop(Theme theme)
    {
        var canvas = new Canvas(Width, Height);
        canvas.Fill(new RoundedRectShape(0, 0, Width, Height, 0), new LinearGradient(new Vec2(0, 0), new Vec2(0, Height),
            new GradientStops((0f, theme.Top), (0.55f, theme.Middle), (1f, theme.Bottom))));
        // The seed depends on the name's length and first letter and not on the row's position, so
        // reordering the table changes no picture. GardenParty gives 11 * 7919 + 71 = 87180. Two
        // names alike in both respects would share a seed.
        theme.Motif(canvas, new SeededRandom((uint)(theme.Name.Length * 7919 + theme.Name[0])));
        // The stage comes after the motif and so covers whatever the motif drew around y 504 to
        // 596.
        Stage(canvas, theme.Stage, StageCentre);
        return canvas;
    }

    /// <summary>A round stage seen from the front: its top lit from above, its edge's shadow below.</summary>
    public static void Stage(Canvas canvas, Tone tone, Vec2 centre)
    {
        // The same ellipse serves as shadow, surface and rim. The shadow is moved down by 14 and
        // painted first, so only a sliver remains visible below the front edge.
        var top = new EllipseShape(centre, 220, 46);
        canvas.Fill(top.Move(0, 14), tone.Deep, 0.45f);
        canvas.Fill(top, LinearGradient.Vertical(centre.Y - 46, centre.Y + 46, tone.Light, tone.Base));
        canvas.Fill(top.Outline(3f), tone.Dark, 0.7f);
    }

    private static void Flowers(Canvas canvas, SeededRandom random)
    {
        Colour[] petals = [Palette.Pink.Base, Palette.Gold.Light, Palette.White, Palette.Lilac.Base];
        for (var i = 0; i < 26; i++)
        {
            var centre = new Vec2(random.Range(10, Width - 10), random.Range(640, Height - 10));
            var size = random.Range(9, 18);
            var colour = random.Pick(petals);
            for (var p = 0; p < 5; p++)
            {
                var angle = p * MathF.Tau / 5;
                // Petals sit at distance size with radius 0.7 * size. Neighbouring centres are
                // about 1.18 * size apart, less than the 1.4 at which they would part, and the
                // heart drawn afterwards hides the small gap in the middle.
                canvas.Fill(new CircleShape(centre + new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * size, size * 0.7f), colour, 0.9f);
            }
            canvas.Fill(new CircleShape(centre, size * 0.55f), Palette.Gold.Base);
        }
        Effects.Glow(canvas, new Vec2(430, 140), 120, Palette.Gold.Light, 0.7f);
    }

    private static void Skyline(Canvas canvas, SeededRandom random)
    {
        // The loop has no step of its own: x advances at the end of the body by the tower's width
        // plus a gap. It starts at -10 so that the first tower is cut by the left edge.
        for (var x = -10f; x < Width;)
        {
            var width = random.Range(44, 86);
            var height = random.Range(160, 380);
            // Whatever the height, the bottom lies at 640 + 320 = 960, the canvas edge, so a tower
            // never floats.
            var tower = new RoundedRectShape(x, 640 - height, width, height + 320, 4);
            canvas.Fill(tower, Palette.Denim.Base, 0.55f);
            // Windows form a grid that adapts to the tower: a width of 44 gives two columns and 86
            // gives four. A random number is drawn for each cell, lit or dark, so altering the
            // grid also changes the towers that follow.
            for (var wy = 660 - height; wy < 600; wy += 28)
                for (var wx = x + 8; wx < x + width - 14; wx += 18)
                    if (random.Range(0, 1) > 0.45f)
                        canvas.Fill(new RoundedRectShape(wx, wy, 9, 14, 2), Palette.Gold.Light, 0.7f);
            x += width + random.Range(4, 14);
        }
    }

    private static void Sea(Canvas canvas, SeededRandom random)
    {
        Effects.Glow(canvas, new Vec2(400, 160), 150, Palette.Flame.Light, 0.9f);
        canvas.Fill(new CircleShape(new Vec2(400, 160), 62), Palette.Flame.Base);
        canvas.Fill(new RoundedRectShape(0, 420, Width, 200, 0), LinearGradient.Vertical(420, 620, Palette.Teal.Base, Palette.Teal.Light));
        for (var i = 0; i < 14; i++)
        {
            // Here y is drawn before x, and the length last. The range for y keeps the foam inside
            // the water band, which runs from 420 to 620.
            var y = random.Range(440, 600);
            var x = random.Range(0, Width - 80);
            canvas.Fill(new RoundedRectShape(x, y, random.Range(40, 90), 5, 2.5f), Palette.White, 0.6f);
        }
    }

    private static void Spotlights(Canvas canvas, SeededRandom random)
    {
        foreach (var x in new[] { 60f, 270f, 480f })
        {
            // Beams leave the top at x and lean inwards, since the foot keeps only 0.35 of the
            // offset from 270. The one from 60 lands around 196.5 and spans 76.5 to 316.5, so the
            // three overlap and brighten the middle.
            var beam = new PolygonShape([new(x - 14, 0), new(x + 14, 0), new(270 + (x - 270) * 0.35f + 120, 620), new(270 + (x - 270) * 0.35f - 120, 620)]);
            canvas.Fill(beam, LinearGradient.Vertical(0, 620, Palette.White.WithAlpha(0.5f), Palette.White.WithAlpha(0.05f)));
        }
        for (var i = 0; i < 16; i++)
            Effects.Sparkle(canvas, new Vec2(random.Range(20, Width - 20), random.Range(30, 520)), random.Range(5, 12), random.Range(0.5f, 0.95f));
    }

    private static void Lamps(Canvas canvas, SeededRandom random)
    {
        // Stars are scattered before the tower is drawn. Its fill is 0.85 opaque, so those behind
        // it are dimmed but not wholly hidden.
        for (var i = 0; i < 40; i++)
            canvas.Fill(new CircleShape(new Vec2(random.Range(0, Width), random.Range(0, 420)), random.Range(1.2f, 3f)), Palette.White, random.Range(0.5f, 1f));
        var tower = new PolygonShape([new(270, 90), new(300, 420), new(350, 640), new(190, 640), new(240, 420)]);
        canvas.Fill(tower, Palette.Night.Deep, 0.85f);
        canvas.Fill(tower.Outline(2.5f), Palette.Gold.Base, 0.8f);
        foreach (var x in new[] { 70f, 470f })
        {
            canvas.Fill(new RoundedRectShape(x - 4, 380, 8, 260, 3), Palette.Night.Deep);
            // The glow is laid over the post and under the globe, so the light tints the top of
            // the post while the globe keeps a crisp edge.
            Effects.Glow(canvas, new Vec2(x, 372), 70, Palette.Gold.Light, 0.8f);
            canvas.Fill(new CircleShape(new Vec2(x, 372), 16), Palette.Gold.Light);
        }
    }

    private static void Chandelier(Canvas canvas, SeededRandom random)
    {
        Effects.Glow(canvas, new Vec2(270, 200), 220, Palette.Gold.Light, 0.55f);
        canvas.Fill(new RoundedRectShape(266, 0, 8, 120, 3), Palette.Gold.Base);
        canvas.Fill(new EllipseShape(new Vec2(270, 150), 130, 34).Outline(6f), Palette.Gold.Base);
        for (var i = 0; i < 9; i++)
        {
            var x = 150 + i * 30f;
            // Pendant lengths repeat as 40, 56 and 72 through i % 3. The crystal below uses the
            // same term and sits 4 units past the strand's end, so change both together.
            canvas.Fill(new RoundedRectShape(x - 2, 150, 4, 40 + (i % 3) * 16, 2), Palette.Gold.Light, 0.8f);
            canvas.Fill(new CircleShape(new Vec2(x, 194 + (i % 3) * 16), 7), Palette.Ice.Light, 0.95f);
        }
        foreach (var x in new[] { 40f, 500f })
            canvas.Fill(new RoundedRectShape(x - 30, 0, 60, Height, 0), LinearGradient.Vertical(0, Height, Palette.Ruby.Base, Palette.Ruby.Deep), 0.9f);
        // The x range stays between the curtains, whose inner edges are at 70 and 470.
        for (var i = 0; i < 10; i++)
            Effects.Sparkle(canvas, new Vec2(random.Range(80, Width - 80), random.Range(40, 480)), random.Range(5, 10), 0.8f);
    }
}
