/*
 * Draws the gummy obstacles as layered shapes and registers them under their keys. Paint calls Jar
 * for both orientations, whole and cracked, and Crate and Lamp for the one-cell sprites. These
 * three all draw their bears through Bear, which cuts a bear to the shape that holds it. Jar makes
 * a canvas two cells long, while the others use NewCanvas. The only shared state is the read-only
 * tone list, and fills run from back to front, so a bear looks enclosed when a translucent layer
 * follows it.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Obstacles.ObstacleKit;

namespace ArtGen.Painters.Obstacles;

/// <summary>The gummy family: two-cell jars of gummy bears lying and upright, whole and cracked, the jelly crate a broken jar
/// leaves, and the gummy maker's hit lamps off and lit.</summary>
public sealed class GummyPainter : IPainterFamily
{
    /// <summary>
    /// Jar cycles through this list by index. With twenty bears and six tones, the first two tones
    /// get four bears and the rest three, so reordering the list recolours the jars.
    /// </summary>
    private static readonly Tone[] BearTones = [Palette.GemRed, Palette.GemGreen, Palette.GemYellow, Palette.Sky, Palette.Pink, Palette.Flame];

    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "gummy_container_horizontal", Jar(upright: false, cracked: false), Size);
        set.Add(Folder, "gummy_container_horizontal_hit", Jar(upright: false, cracked: true), Size);
        set.Add(Folder, "gummy_container_vertical", Jar(upright: true, cracked: false), Size);
        set.Add(Folder, "gummy_container_vertical_hit", Jar(upright: true, cracked: true), Size);
        set.Add(Folder, "gummy_crate", Crate(), Size);
        set.Add(Folder, "gummy_lamp_off", Lamp(lit: false), Size);
        set.Add(Folder, "gummy_lamp_on", Lamp(lit: true), Size);
    }

    /// <summary>A glass jar two cells long full of bears, its lid at the top or the right end; cracked, the lid sits askew.</summary>
    private static Canvas Jar(bool upright, bool cracked)
    {
        // The horizontal layout is the upright one on its side: the jar is 208 by 104 in both, and
        // the lid overlaps the mouth by 4. Only the canvas size derives from Size; the shapes use
        // literal coordinates and would not follow a change to it.
        var (width, height) = upright ? (Size, 2 * Size) : (2 * Size, Size);
        var canvas = new Canvas(width, height);
        var jar = upright ? new RoundedRectShape(12, 38, 104, 208, 32) : new RoundedRectShape(10, 12, 208, 104, 32);
        Effects.DropShadow(canvas, jar, 0.8f);
        canvas.Fill(jar.Grow(3f), Palette.Sky.Deep, 0.9f);
        canvas.Fill(jar, Palette.Ice.Light, 0.85f);
        var inside = jar.Grow(-5f);
        // The seed depends on the orientation and not on cracked, so a whole jar and its hit
        // version hold identical bears, and just the lid and the cracks change when one replaces
        // the other.
        var random = new SeededRandom(upright ? 3141u : 2718u);
        var box = inside.Bounds;
        for (var i = 0; i < 20; i++)
        {
            // The margins keep bear centres inside the glass but not whole bears: a centre may lie
            // 8 from the side while the radius is 14. Bear's clip cuts off what would stick out.
            var at = new Vec2(random.Range(box.MinX + 8, box.MaxX - 8), random.Range(box.MinY + 14, box.MaxY - 6));
            Bear(canvas, at, 14, BearTones[i % BearTones.Length], inside, random.Range(-45, 45));
        }
        // The glass film and the shine go over the bears and put them behind the glass. The cracks
        // come later still, so they lie on its surface.
        canvas.Fill(jar, Effects.Diagonal(jar.Bounds, Palette.White.WithAlpha(0.35f), Palette.Ice.Base.WithAlpha(0.08f), Palette.Ice.Dark.WithAlpha(0.25f)));
        var shine = upright ? new RoundedRectShape(28, 56, 12, 150, 6) : new RoundedRectShape(30, 28, 150, 12, 6);
        canvas.Fill(shine, Palette.White, 0.55f);
        var lid = upright ? new RoundedRectShape(20, 12, 88, 30, 10) : new RoundedRectShape(214, 20, 30, 88, 10);
        if (cracked)
        {
            var pivot = upright ? new Vec2(64, 28) : new Vec2(228, 64);
            // The lid is tilted 14 degrees about a point near its middle and then shifted, 4 units
            // away from the mouth and 6 sideways in either orientation. The small knob belongs to
            // the whole jar alone.
            Body(canvas, lid.Rotate(pivot, 14).Move(upright ? 6 : 4, upright ? -4 : -6), Palette.Lilac, 2.5f);
            // Cracks are held 2 units inside the jar so that they do not run over its outline.
            var clip = jar.Grow(-2f);
            if (upright)
            {
                Crack(canvas, clip, Palette.Sky.Deep, new(30, 120), new(52, 136), new(44, 156), new(70, 170), new(64, 194));
                Crack(canvas, clip, Palette.Sky.Deep, new(104, 90), new(86, 104), new(94, 120));
            }
            else
            {
                Crack(canvas, clip, Palette.Sky.Deep, new(70, 24), new(86, 48), new(104, 40), new(122, 70), new(146, 64), new(160, 100));
                Crack(canvas, clip, Palette.Sky.Deep, new(40, 104), new(54, 86), new(70, 94));
            }
        }
        else
        {
            Body(canvas, lid, Palette.Lilac, 2.5f);
            Bolt(canvas, upright ? new Vec2(64, 12) : new Vec2(246, 64), 6, Palette.Lilac);
        }
        Effects.Sparkle(canvas, upright ? new Vec2(94, 70) : new Vec2(188, 40), 8);
        return canvas;
    }

    /// <summary>A wobbly cube of pink jelly with one bear set in it.</summary>
    private static Canvas Crate()
    {
        var canvas = NewCanvas();
        var cube = new RoundedRectShape(10, 14, 108, 104, 26);
        Effects.DropShadow(canvas, cube, 0.8f);
        canvas.Fill(cube.Grow(3f), Palette.Pink.Deep);
        canvas.Fill(cube, Effects.Diagonal(cube.Bounds, Palette.Pink.Light, Palette.Pink.Base, Palette.Pink.Dark));
        // The bear goes between the solid jelly and the translucent coat below, which tints it
        // pink and sets it inside the cube. Painting it after the coat would leave it on the
        // surface.
        Bear(canvas, new Vec2(64, 74), 22, Palette.GemRed, cube.Grow(-6f), -12);
        canvas.Fill(cube, Effects.Diagonal(cube.Bounds, Palette.White.WithAlpha(0.45f), Palette.Pink.Base.WithAlpha(0.2f), Palette.Pink.Dark.WithAlpha(0.35f)));
        canvas.Fill(new RoundedRectShape(22, 24, 46, 12, 6), Palette.White, 0.6f);
        canvas.Fill(new CircleShape(new Vec2(98, 32), 5), Palette.White, 0.7f);
        return canvas;
    }

    /// <summary>A round lamp under glass: grey when off, a warm glow when a hit has lit it.</summary>
    private static Canvas Lamp(bool lit)
    {
        var canvas = NewCanvas();
        var centre = new Vec2(64, 64);
        // The glow precedes the rim, so the lamp covers its centre and the light shows as a halo.
        if (lit)
            Effects.Glow(canvas, centre, 60, Palette.GemYellow.Light.WithAlpha(0.8f));
        // The rim's radius of 44 against the bulb's 32 leaves a gold ring 12 wide.
        var rim = new CircleShape(centre, 44);
        Body(canvas, rim, Palette.Gold, 3f);
        var bulb = new CircleShape(centre, 32);
        var tone = lit ? Palette.GemYellow : Palette.Grey;
        canvas.Fill(bulb, new RadialGradient(centre + new Vec2(-10, -10), 44, GradientStops.Even(tone.Light, tone.Base, tone.Dark)));
        // The bear shows only in the lit lamp. It sits 6 below the centre and reaches about 20
        // from it, well within the bulb, and the highlight painted afterwards keeps it under
        // glass.
        if (lit)
            Bear(canvas, centre + new Vec2(0, 6), 14, Palette.GemRed, bulb, 0);
        Effects.Specular(canvas, bulb, centre + new Vec2(-12, -14), 10, 5, -35f, 0.8f);
        return canvas;
    }

    /// <summary>A gummy bear: a round body with two ears, tilted, clipped to what holds it.</summary>
    private static void Bear(Canvas canvas, Vec2 at, float radius, Tone tone, IShape clip, float degrees)
    {
        // The ears scale with radius: at 14 they have radius 7 and sit 8.7 to each side and 14
        // above the centre. Turning about the body's centre swings the ears and leaves the body in
        // place. The outline is a fixed 1.5 at any size.
        var ear = radius * 0.5f;
        var bear = new CircleShape(at, radius)
            .Or(new CircleShape(at + new Vec2(-radius * 0.62f, -radius), ear), new CircleShape(at + new Vec2(radius * 0.62f, -radius), ear))
            .Rotate(at, degrees);
        canvas.Fill(bear.Grow(1.5f).And(clip), tone.Deep);
        // The gradient uses the bounds of the uncut bear, so its shading stays the same however
        // much the clip removes.
        canvas.Fill(bear.And(clip), Effects.Diagonal(bear.Bounds, tone.Light, tone.Base));
    }
}
