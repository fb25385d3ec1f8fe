/*
 * Paints one round plate per entry of the Rarities table and adds it to the sprite set. Paint
 * loops over the table and Plate does the drawing from the tone alone, so a new rarity needs just
 * a new table entry.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The plates behind a presented piece, one per rarity: a soft glow in the rarity's colour inside a thin ring.</summary>
public sealed class PieceRarityPainter : IPainterFamily
{
    public const string Folder = "piece_rarity";
    private const int PixelsPerUnit = 100;
    private const int Size = 300;
    private static readonly Vec2 Middle = new(Size / 2f, Size / 2f);

    /// <summary>
    /// The text becomes part of the sprite name, so "Rare" yields "Plate_Rare"; renaming an entry
    /// renames its sprite.
    /// </summary>
    private static readonly (string Rarity, Tone Tone)[] Rarities =
        [("Common", Palette.Grey), ("Uncommon", Palette.Mint), ("Rare", Palette.Sky), ("Epic", Palette.Lilac), ("Legendary", Palette.Gold)];

    public void Paint(SpriteSet set)
    {
        foreach (var (rarity, tone) in Rarities)
            set.Add(Folder, "Plate_" + rarity, Plate(tone), PixelsPerUnit);
    }

    private static Canvas Plate(Tone tone)
    {
        var canvas = new Canvas(Size, Size);
        var disc = new CircleShape(Middle, 140);
        // The stops are fractions of the radius: full colour at the centre, 0.55 opacity at 98 px
        // and 0.1 at the rim, 140 px out.
        canvas.Fill(disc, new RadialGradient(Middle, 140, new GradientStops((0f, tone.Light), (0.7f, tone.Base.WithAlpha(0.55f)), (1f, tone.Base.WithAlpha(0.1f)))));
        canvas.Fill(new CircleShape(Middle, 136).Outline(3f), tone.Dark, 0.6f);
        return canvas;
    }
}
