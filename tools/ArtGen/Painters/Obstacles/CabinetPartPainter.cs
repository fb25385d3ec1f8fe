/*
 * Draws cabinets and their contents as separate sprites and adds them to a sprite set under the
 * shared obstacle folder. Paint calls one method per picture, and the bottle method once per
 * colour. The two cabinets get their carcass from a common helper and then paint the interior,
 * shelves and finish over it. Canvas, body, glass and bolt drawing come from ObstacleKit, and
 * nothing is kept between calls.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;
using static ArtGen.Painters.Obstacles.ObstacleKit;

namespace ArtGen.Painters.Obstacles;

/// <summary>
/// Cabinets drawn apart from what they hold, so each thing inside can be taken out on its own: an empty potion cabinet and one
/// bottle per gem colour, an open cupboard with bare shelves, and a bowling pin.
/// </summary>
public sealed class CabinetPartPainter : IPainterFamily
{
    public void Paint(SpriteSet set)
    {
        set.Add(Folder, "potion_cabinet_empty", EmptyPotionCabinet(), Size);
        foreach (var (name, tone) in new[] { ("red", Palette.GemRed), ("green", Palette.GemGreen), ("blue", Palette.Sky), ("yellow", Palette.Gold), ("purple", Palette.GemPurple) })
        {
            // The sprite name is the prefix plus the first tuple item, so renaming a colour in the
            // list renames its sprite.
            set.Add(Folder, "potion_bottle_" + name, Bottle(tone), Size);
        }

        set.Add(Folder, "cupboard_open", OpenCupboard(), Size);
        set.Add(Folder, "bowling_pin", Pin(), Size);
    }

    private static RoundedRectShape Box(Canvas canvas, Tone tone, float top)
    {
        // The height is taken from the top so that the bottom stays at y 116: a top of 8 gives 108
        // px, a top of 16 gives 100 px.
        var box = new RoundedRectShape(12, top, 104, 116 - top, 10);
        Body(canvas, box, tone);
        return box;
    }

    private static Canvas EmptyPotionCabinet()
    {
        var canvas = NewCanvas();
        var wood = Palette.Lilac;
        Box(canvas, wood, 8);
        var inside = new RoundedRectShape(20, 18, 88, 90, 6);
        // The gradient ends repeat the top and bottom of the interior, 18 and 18 + 90 = 108;
        // change them together.
        canvas.Fill(inside, LinearGradient.Vertical(18, 108, Palette.Night.Base, Palette.Night.Dark));
        canvas.Fill(new RoundedRectShape(20, 62, 88, 6, 0), wood.Dark);
        // Painted after the shelf, so the glass lies over the shelf as well as the dark interior.
        Glass(canvas, inside, Palette.Ice, 0.2f);
        Bolt(canvas, new Vec2(64, 112), 3.5f, Palette.Gold);
        return canvas;
    }

    private static Canvas Bottle(Tone tone)
    {
        var canvas = NewCanvas();
        // The neck reaches down to y 54 and the round belly starts at y 44, so the two overlap and
        // share one outline.
        var flask = new CircleShape(new Vec2(64, 78), 34).Or(new RoundedRectShape(52, 14, 24, 40, 6));
        Effects.DropShadow(canvas, flask, 0.7f);
        canvas.Fill(flask.Grow(4f), Palette.Ink);
        canvas.Fill(flask, Palette.Ice.Light, 0.85f);
        // A circle 5 px smaller than the belly leaves a glass wall. The rectangle cuts it off
        // above y 60, which sets the liquid's level; lower that number to fill the bottle higher.
        var liquid = new CircleShape(new Vec2(64, 78), 29).And(new RoundedRectShape(0, 60, Size, 60, 0));
        canvas.Fill(liquid, Effects.Diagonal(liquid.Bounds, tone.Light, tone.Base, tone.Dark));
        canvas.Fill(new RoundedRectShape(48, 6, 32, 16, 5), Palette.Wood.Base);
        canvas.Fill(new RoundedRectShape(48, 6, 32, 16, 5).Outline(2f), Palette.Wood.Deep);
        canvas.Fill(new CircleShape(new Vec2(50, 68), 7), Palette.White, 0.85f);
        return canvas;
    }

    private static Canvas OpenCupboard()
    {
        var canvas = NewCanvas();
        var wood = Palette.Wood;
        var box = Box(canvas, wood, 16);
        // The cornice ends at y 22, covering the top 6 px of the carcass, and sticks out 6 px on
        // either side.
        Body(canvas, new RoundedRectShape(6, 8, 116, 14, 5), Palette.Pink, 2.5f);
        var inside = new RoundedRectShape(20, 28, 88, 82, 5);
        canvas.Fill(inside, LinearGradient.Vertical(28, 110, wood.Deep, Palette.Night.Dark));
        // The boards take y 66 to 72 and 104 to 110, so the second one rests exactly on the bottom
        // of the interior.
        foreach (var y in new[] { 66f, 104f })
        {
            canvas.Fill(new RoundedRectShape(18, y, 92, 6, 2), wood.Light);
            canvas.Fill(new RoundedRectShape(18, y + 4, 92, 2, 1), wood.Dark, 0.8f);
        }

        Effects.RimLight(canvas, box, wood, 3f);
        return canvas;
    }

    private static Canvas Pin()
    {
        var canvas = NewCanvas();
        // Head and belly do not touch: the circle ends at y 43 and the ellipse starts at 46. The
        // neck, y 30 to 60, joins them into one silhouette.
        var pin = new EllipseShape(new Vec2(64, 84), 24, 38).Or(new CircleShape(new Vec2(64, 26), 17), new RoundedRectShape(54, 30, 20, 30, 8));
        Body(canvas, pin, Palette.Cream, 3f);
        // The stripes are cut from plain bars wider than the neck; the intersection with the pin
        // gives them its curved ends.
        canvas.Fill(new RoundedRectShape(50, 44, 28, 6, 2).And(pin), Palette.GemRed.Base);
        canvas.Fill(new RoundedRectShape(50, 54, 28, 4, 2).And(pin), Palette.GemRed.Base);
        Effects.Specular(canvas, pin.Grow(-3f), new Vec2(54, 70), 6, 16, -10f, 0.6f);
        return canvas;
    }
}
