using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Avatar.Figure;

namespace ArtGen.Painters.Avatar;

/// <summary>The base avatar in four skin tones, in a plain leotard, with a blank face for the eyes and lips layers. The game's
/// dressable bodies are bare above the waist, where the leotard's top half is a layer of its own that clothing hides.</summary>
public sealed class AvatarBodyPainter : IPainterFamily
{
    public const string Folder = "avatar";
    public const string Slot = "Body";

    public void Paint(SpriteSet set)
    {
        foreach (var (name, tone) in new[] { ("light", Palette.SkinLight), ("medium", Palette.SkinMedium), ("tan", Palette.SkinTan), ("deep", Palette.SkinDeep) })
        {
            var body = Paint(tone);
            set.Add(Folder, $"body_{name}", body, WardrobeKit.PixelsPerUnit, wardrobe: new WardrobeTag(Slot, "base", name, null));
        }
    }

    /// <summary>The body with only the leotard's half below the waist.</summary>
    public static Canvas Bare(Tone skin) => Paint(skin, canvas => canvas.Draw(Leotard().Rows((int)WaistY, Height)));

    /// <summary>The leotard's half above the waist, which over <see cref="Bare"/> gives the whole avatar.</summary>
    public static Canvas BaseTop() => Leotard().Rows(0, (int)WaistY);

    private static Canvas Paint(Tone skin) => Paint(skin, Leotard);

    private static Canvas Paint(Tone skin, Action<Canvas> dress)
    {
        var canvas = WardrobeKit.NewLayer();
        canvas.Fill(new EllipseShape(new Vec2(Middle, 984), 120, 16), Palette.Shade.WithAlpha(0.22f), feather: 14f);
        Skin(canvas, Legs, skin);
        Skin(canvas, Foot(true).Or(Foot(false)), skin);
        Skin(canvas, Torso, skin);
        Skin(canvas, Neck, skin);
        canvas.Fill(new EllipseShape(new Vec2(Middle, 292), 40, 22).And(Neck), skin.Dark, 0.5f, feather: 6f);
        foreach (var left in new[] { true, false })
        {
            Skin(canvas, Arm(left), skin);
            Skin(canvas, Hand(left), skin);
        }

        dress(canvas);
        Skin(canvas, Ears, skin);
        Skin(canvas, Head, skin);
        canvas.Fill(Pair(new EllipseShape(new Vec2(204, 262), 17, 10)), Palette.Pink.Base, 0.3f, feather: 8f);
        canvas.Fill(new PolylineShape(Outlines.Arc(new Vec2(Middle, 238), 8, 40, 140, 10), 3f), skin.Deep, 0.55f);
        WardrobeKit.Sheen(canvas, Head, new Vec2(226, 150), 40, 26, 0.35f);
        return canvas;
    }

    internal static void Skin(Canvas canvas, IShape part, Tone skin)
    {
        var box = part.Bounds;
        canvas.Fill(part.Grow(2.5f), skin.Deep);
        canvas.Fill(part, new LinearGradient(new Vec2(box.MinX, 0), new Vec2(box.MaxX, 0), new GradientStops(
            (0f, skin.Base), (0.35f, skin.Light), (0.75f, skin.Base), (1f, skin.Dark))));
        canvas.Fill(part.Crescent(-5f, -3f), skin.Dark, 0.35f, feather: 4f);
    }

    private static Canvas Leotard()
    {
        var layer = WardrobeKit.NewLayer();
        Leotard(layer);
        return layer;
    }

    private static void Leotard(Canvas canvas)
    {
        var tone = Palette.Lilac;
        var suit = Torso.And(Below(392)).Or(Legs.And(Above(650)).And(Below(560)));
        var neckline = new EllipseShape(new Vec2(Middle, 380), 50, 22);
        WardrobeKit.Fabric(canvas, suit.Minus(neckline), new Tone(tone.Light, tone.Light.Mix(tone.Base, 0.4f), tone.Base, tone.Dark));
    }
}
