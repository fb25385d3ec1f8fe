/*
 * Paints garments for the lower body, each on its own layer, in three colours per style. Paint
 * pairs a style name with a function from colourway to canvas and leaves the rest to AddStyle.
 * Trousers serves jeans, shorts and leggings by varying hem, looseness and stitching, and Skirt
 * serves both skirts. Every garment is filled as one silhouette first, then gets its waistband and
 * details on top.
 */
using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Avatar.Figure;
using static ArtGen.Painters.Avatar.WardrobeKit;

namespace ArtGen.Painters.Avatar;

/// <summary>Bottoms: jeans, A-line skirt, pleated mini, shorts, wide trousers and leggings.</summary>
public sealed class BottomPainter : IPainterFamily
{
    private const string Slot = "Bottom";
    /// <summary>
    /// The top edge shared by every garment here, 6 units above the waist.
    /// </summary>
    private const float Waistband = WaistY - 6f;

    public void Paint(SpriteSet set)
    {
        AddStyle(set, Slot, "jeans", c => Trousers(c.Tone, AnkleY - 10, 4f, stitched: true), Colourway.Denim, Colourway.Black, Colourway.White);
        AddStyle(set, Slot, "skirt", c => Skirt(c.Tone, 800, 112, pleats: 0), Colourway.Pink, Colourway.Mint, Colourway.Gold);
        AddStyle(set, Slot, "mini", c => Skirt(c.Tone, 660, 86, pleats: 7), Colourway.Lilac, Colourway.Red, Colourway.Blue);
        // Record equality picks out the denim shorts, the only ones with stitching.
        AddStyle(set, Slot, "shorts", c => Trousers(c.Tone, 676, 6f, stitched: c == Colourway.Denim), Colourway.Denim, Colourway.Peach, Colourway.Mint);
        AddStyle(set, Slot, "trousers", c => Wide(c.Tone), Colourway.White, Colourway.Black, Colourway.Lilac);
        AddStyle(set, Slot, "leggings", c => Trousers(c.Tone, AnkleY - 16, 1.5f, stitched: false), Colourway.Black, Colourway.Pink, Colourway.Teal);
    }

    /// <summary>Hips from the waistband down to the top of the legs.</summary>
    public static IShape Hips(float grow) => Torso.Grow(grow).And(Below(Waistband));

    /// <summary>
    /// Must follow the main fabric, since it covers the garment's top 20 units. Each shade moves
    /// one step darker so the band stands out.
    /// </summary>
    private static void Band(Canvas canvas, Tone tone)
    {
        var band = Torso.Grow(6f).And(Below(Waistband)).And(Above(Waistband + 20));
        Fabric(canvas, band, new Tone(tone.Base, tone.Dark, tone.Deep, tone.Deep));
    }

    private static Canvas Trousers(Tone tone, float hem, float grow, bool stitched)
    {
        var canvas = NewLayer();
        // Hips and legs are joined before the cut at the hem, so no seam shows between them. The
        // hips get 2 units more room than the legs.
        var legs = Hips(grow + 2f).Or(Legs.Grow(grow)).And(Above(hem));
        Fabric(canvas, legs, tone);
        Band(canvas, tone);
        Fold(canvas, legs, tone, new(Middle, 610), new(Middle, 630));
        Fold(canvas, legs, tone, new(222, 770), new(230, 800));
        Fold(canvas, legs, tone, new(290, 770), new(282, 800));
        if (stitched)
        {
            // Clipped to the cloth so that no pocket thread is drawn on bare skin.
            canvas.Fill(Pair(new PolylineShape(Outlines.Arc(new Vec2(186, 536), 42, 0, 90, 12), 2f)).And(legs), Palette.Gold.Base, 0.8f);
            canvas.Fill(new RoundedRectShape(Middle - 1.5f, 540, 3, 60, 1.5f), tone.Deep, 0.7f);
            canvas.Fill(new CircleShape(new Vec2(Middle, 528), 5), Palette.Gold.Dark);
        }

        return canvas;
    }

    private static Canvas Skirt(Tone tone, float hem, float halfWidth, int pleats)
    {
        var canvas = NewLayer();
        var skirt = new PolygonShape([new(200, Waistband), new(312, Waistband), new(Middle + halfWidth, hem), new(Middle - halfWidth, hem)], 10f);
        Fabric(canvas, skirt, tone);
        if (pleats > 0)
        {
            // Seven pleats need six lines between them. Line i starts i/7 along the 112-unit waist
            // and ends i/7 along the wider hem, so the pleats fan out; the first starts at x 216.
            for (var i = 1; i < pleats; i++)
            {
                // The cast matters: integer division would make every t zero and stack the lines
                // on the left edge.
                var t = i / (float)pleats;
                Fold(canvas, skirt, tone, new(200 + 112 * t, Waistband + 24), new(Middle - halfWidth + 2 * halfWidth * t, hem));
            }
        }
        else
        {
            Fold(canvas, skirt, tone, new(224, 590), new(196, hem - 10));
            Fold(canvas, skirt, tone, new(288, 590), new(316, hem - 10));
            canvas.Fill(new PolylineShape([new(Middle - halfWidth + 14, hem - 18), new(Middle + halfWidth - 14, hem - 18)], 4f), Palette.White, 0.6f);
        }

        Band(canvas, tone);
        Sheen(canvas, skirt, new Vec2(226, 600), 24, 50, 0.3f);
        return canvas;
    }

    private static Canvas Wide(Tone tone)
    {
        var canvas = NewLayer();
        // One leg, mirrored by Pair. The inner edges meet at 600 and lie 6 units from the middle
        // at the hem, leaving a 12-unit gap there.
        var leg = new PolygonShape([new(188, 580), new(Middle, 600), new(Middle - 6, AnkleY - 8), new(168, AnkleY - 8)], 6f);
        var trousers = Hips(8f).Or(Pair(leg));
        Fabric(canvas, trousers, tone);
        Band(canvas, tone);
        Fold(canvas, trousers, tone, new(220, 640), new(212, AnkleY - 20));
        Fold(canvas, trousers, tone, new(292, 640), new(300, AnkleY - 20));
        // Starting at 600, this height ends the seam at AnkleY - 8, level with the hem.
        canvas.Fill(new RoundedRectShape(Middle - 1.5f, 600, 3, AnkleY - 608, 1.5f), tone.Deep, 0.6f);
        return canvas;
    }
}
