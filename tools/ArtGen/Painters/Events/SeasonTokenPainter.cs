/*
 * Paints the season coin and files it in the folder of the icon painter instead of one of its own.
 * Token builds the coin from the outside in: shadow, gold disc, ice face, frost star, then the
 * highlights over everything. FrostStar supplies the star as one joined shape, which Token uses
 * twice, for the soft shadow and for the star itself.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters.Events;

/// <summary>The season token among the icons, 96 px square: an ice-blue coin with a raised gold rim and a six-armed frost star.</summary>
public sealed class SeasonTokenPainter : IPainterFamily
{
    private const int Size = 96;
    private const int PixelsPerUnit = 100;
    /// <summary>
    /// One pixel above the true centre, which leaves more room below for the shadow.
    /// </summary>
    private static readonly Vec2 Middle = new(48, 47);

    public void Paint(SpriteSet set) => set.Add(IconPainter.Folder, "season_token", Token(), PixelsPerUnit);

    private static Canvas Token()
    {
        var canvas = new Canvas(Size, Size);
        var disc = new CircleShape(Middle, 39);
        Effects.DropShadow(canvas, disc, 0.7f);
        canvas.Fill(disc.Grow(3f), Palette.Gold.Deep);
        canvas.Fill(disc, new RadialGradient(new Vec2(36, 34), 62, GradientStops.Even(Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Dark)));
        // Radius 31 inside the disc's 39 leaves an 8 px gold rim.
        var face = new CircleShape(Middle, 31);
        canvas.Fill(face.Grow(1.5f), Palette.Gold.Deep, 0.8f);
        canvas.Fill(face, new RadialGradient(new Vec2(40, 36), 46, GradientStops.Even(Palette.Ice.Light, Palette.Ice.Base, Palette.Ice.Dark)));
        var frost = FrostStar();
        // The star is widened and shifted before the feathered fill, so a soft dark edge shows at
        // its lower right.
        canvas.Fill(frost.Grow(2.5f).Move(1, 2), Palette.Ice.Deep, 0.45f, feather: 2f);
        // The range 22 to 72 matches the star's height: the arms reach 23 px from y 47, plus half
        // their thickness.
        canvas.Fill(frost, LinearGradient.Vertical(22, 72, Palette.Cream.Light, Palette.Sky.Light));
        Effects.RimLight(canvas, disc, Palette.Gold, 2.5f);
        Effects.Specular(canvas, disc.Grow(-3f), new Vec2(34, 28), 12, 5, -35);
        Effects.Sparkle(canvas, new Vec2(74, 20), 8);
        return canvas;
    }

    /// <summary>Six arms from the middle, each with a pair of short branches.</summary>
    private static IShape FrostStar()
    {
        // Joining every arm and branch into one shape avoids seams where they overlap and lets the
        // caller grow the whole star at once.
        IShape star = new CircleShape(Middle, 5);
        for (var arm = 0; arm < 6; arm++)
        {
            // Arms stand 60 degrees apart. Subtracting a quarter turn points the first one up,
            // since y grows downwards: arm 0 ends at (48, 24).
            var angle = MathF.PI / 3 * arm - MathF.PI / 2;
            var direction = new Vec2(MathF.Cos(angle), MathF.Sin(angle));
            star = star.Or(PolylineShape.Segment(Middle, Middle + direction * 23, 5f));
            var fork = Middle + direction * 14;
            // The offsets are radians, about 46 degrees to either side of the arm, so both
            // branches lean outwards.
            foreach (var side in new[] { -0.8f, 0.8f })
            {
                var branch = new Vec2(MathF.Cos(angle + side), MathF.Sin(angle + side));
                star = star.Or(PolylineShape.Segment(fork, fork + branch * 9, 3.5f));
            }
        }

        return star;
    }
}
