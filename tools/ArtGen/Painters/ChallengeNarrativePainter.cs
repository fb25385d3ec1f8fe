/*
 * Paints the story-page portraits and rosettes from two tables, one 160 px canvas per row, and
 * hands each to the sprite set under the row's name. Paint walks the judges through Portrait and
 * the rosettes through Rosette. Both start from an empty canvas and paint from back to front, so
 * the order of the fills decides what covers what. No canvas is shared between pictures.
 */
using ArtGen.Atlas;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>The pictures the challenge's story pages vary from one look to the next: three judges in round frames (and a
/// starred judge for the all-star mode) and three prize rosettes.</summary>
public sealed class ChallengeNarrativePainter : IPainterFamily
{
    public const string Folder = "challenge_narrative";
    private const int PixelsPerUnit = 100;
    private const int Size = 160;
    private static readonly Vec2 Middle = new(Size / 2f, Size / 2f);

    /// <summary>
    /// Name becomes the sprite name. Bob chooses between the short and the long hair behind the
    /// head, and Starred adds the badge on the frame.
    /// </summary>
    private sealed record Judge(string Name, Tone Backing, Tone Skin, Tone Hair, Tone Outfit, bool Bob, bool Starred);

    private static readonly Judge[] Judges =
    [
        new("Judge_0", Palette.Pink, Palette.SkinLight, Palette.HairBlonde, Palette.Lilac, Bob: true, Starred: false),
        new("Judge_1", Palette.Teal, Palette.SkinDeep, Palette.HairBlack, Palette.Gold, Bob: false, Starred: false),
        new("Judge_2", Palette.Lilac, Palette.SkinTan, Palette.HairAuburn, Palette.Teal, Bob: true, Starred: false),
        new("Judge_AllStar", Palette.Night, Palette.SkinMedium, Palette.HairBrown, Palette.Ruby, Bob: false, Starred: true),
    ];

    private static readonly (string Name, Tone Tone)[] Rosettes = [("Rosette_0", Palette.Pink), ("Rosette_1", Palette.Teal), ("Rosette_2", Palette.Lilac)];

    public void Paint(SpriteSet set)
    {
        foreach (var judge in Judges)
            set.Add(Folder, judge.Name, Portrait(judge), PixelsPerUnit);
        foreach (var (name, tone) in Rosettes)
            set.Add(Folder, name, Rosette(tone), PixelsPerUnit);
    }

    private static Canvas Portrait(Judge judge)
    {
        var canvas = new Canvas(Size, Size);
        // Radius 74 plus the 3 px outline from Solid reaches 77 of the 80 px available, which
        // leaves little room for the shadow.
        var frame = new CircleShape(Middle, 74);
        Effects.DropShadow(canvas, frame, 0.7f);
        Effects.Solid(canvas, frame, Palette.Gold);
        // The smaller disc leaves a 10 px gold ring and also clips the hair and shoulders, so
        // neither fill spills over the frame.
        var field = new CircleShape(Middle, 64);
        canvas.Fill(field, Effects.Diagonal(field.Bounds, judge.Backing.Light, judge.Backing.Base));
        // Both shapes start at y 34, but the bob ends at 114 while the long hair runs down to 138.
        var hairBack = judge.Bob ? new EllipseShape(new Vec2(80, 74), 36, 40) : (IShape)new EllipseShape(new Vec2(80, 86), 34, 52);
        canvas.Fill(hairBack.And(field), judge.Hair.Dark);
        var shoulders = new EllipseShape(new Vec2(80, 150), 52, 36).And(field);
        Effects.Solid(canvas, shoulders, judge.Outfit, 2f);
        // The neck bridges the gap between the chin at y 107 and the shoulders at y 114, and the
        // head then covers its upper end.
        canvas.Fill(new RoundedRectShape(72, 96, 16, 20, 4), judge.Skin.Dark);
        var head = new EllipseShape(new Vec2(80, 78), 25, 29);
        Effects.Solid(canvas, head, judge.Skin, 2f);
        // Cutting an ellipse set 10 px to the right out of the cap gives the fringe a side sweep.
        canvas.Fill(new EllipseShape(new Vec2(80, 56), 28, 16).Minus(new EllipseShape(new Vec2(90, 70), 20, 12)), judge.Hair.Base);
        foreach (var x in new[] { 71f, 89f })
            canvas.Fill(new CircleShape(new Vec2(x, 78), 3), Palette.Ink);
        // The subtracted ellipse sits 3 px higher, so just the lower curve of the mouth remains,
        // as a smile.
        canvas.Fill(new EllipseShape(new Vec2(80, 92), 8, 4).Minus(new EllipseShape(new Vec2(80, 89), 9, 4)), Palette.Ruby.Dark);
        if (judge.Starred)
            Effects.Solid(canvas, new PolygonShape(Outlines.Star(new Vec2(124, 34), 20, 9, 5), 1.5f), Palette.Gold, 2f);
        return canvas;
    }

    private static Canvas Rosette(Tone tone)
    {
        var canvas = new Canvas(Size, Size);
        // The tails go first so the petals and their shadow fall over the upper ends; the second
        // tail mirrors this one about x 80.
        Effects.Solid(canvas, new PolygonShape([new Vec2(60, 84), new Vec2(76, 90), new Vec2(64, 150), new Vec2(48, 138)]), tone, 2.5f);
        Effects.Solid(canvas, new PolygonShape([new Vec2(100, 84), new Vec2(84, 90), new Vec2(96, 150), new Vec2(112, 138)]), tone, 2.5f);
        // Sixteen points between radius 56 and 46 make a shallow scalloped edge.
        var petals = new PolygonShape(Outlines.Star(new Vec2(80, 70), 56, 46, 16), 2f);
        Effects.DropShadow(canvas, petals, 0.7f);
        Effects.Solid(canvas, petals, tone, 2.5f);
        Effects.Solid(canvas, new CircleShape(new Vec2(80, 70), 32), Palette.Gold, 2.5f);
        Effects.Solid(canvas, new PolygonShape(Outlines.Star(new Vec2(80, 70), 18, 8, 5), 1.5f), Palette.Cream, 1.5f);
        return canvas;
    }
}
