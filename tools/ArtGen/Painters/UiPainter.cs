/*
 * Draws the interface sprites in code and adds them to a SpriteSet, each under the same folder
 * with a name, a pixel scale and, except for the stage, slice borders. Paint is the entry point;
 * its helpers each create a fresh Canvas, so no sprite depends on another. Within a helper the
 * order of fills matters, because later fills cover earlier ones: shadow first, then a grown
 * outline, the body, and the highlights last. Sizes are fixed pixel coordinates with y running
 * downwards, so a change to a shape must be matched in its gradient range and its slice border.
 */
using ArtGen.Atlas;
using ArtGen.Paints;
using ArtGen.Raster;
using ArtGen.Shapes;

namespace ArtGen.Painters;

/// <summary>
/// Nine-slice frames, buttons, badges, progress bars and tabs. Inside the stretched middle rows and columns
/// every sprite only varies across the stretch, so slicing keeps it clean; light comes from straight above.
/// </summary>
public sealed class UiPainter : IPainterFamily
{
    public const string Folder = "ui";
    private const int PixelsPerUnit = 100;

    public void Paint(SpriteSet set)
    {
        // The border of 44 covers the rounded corners on all sides: the body's left corners end at
        // x = 8 + 30 = 38, and its bottom corners start 128 - 116 + 30 = 42 pixels above the
        // canvas edge.
        set.Add(Folder, "panel", Panel(Palette.Lilac, Palette.Cream.Light, Palette.Cream.Base, Palette.Cream.Deep), PixelsPerUnit, NineSlice.Uniform(44));
        set.Add(Folder, "panel_medium", Panel(Palette.Night, Palette.Lilac.Light, Palette.Lilac.Light.Mix(Palette.Lilac.Base, 0.35f), Palette.Lilac.Base), PixelsPerUnit, NineSlice.Uniform(44));
        set.Add(Folder, "panel_difficult", Panel(Palette.Ruby, Palette.Ruby.Light.Mix(Palette.White, 0.45f), Palette.Ruby.Light, Palette.Ruby.Base), PixelsPerUnit, NineSlice.Uniform(44));
        set.Add(Folder, "dialog_frame", DialogFrame(), PixelsPerUnit, DialogFrameBorder);
        set.Add(Folder, "dialog_frame_rim", DialogFrame(open: true), PixelsPerUnit, DialogFrameBorder);
        set.Add(Folder, "button_pink", Button(Palette.Pink), PixelsPerUnit, ButtonBorder);
        set.Add(Folder, "button_green", Button(Palette.Mint), PixelsPerUnit, ButtonBorder);
        set.Add(Folder, "button_blue", Button(Palette.Sky), PixelsPerUnit, ButtonBorder);
        set.Add(Folder, "button_gold", Button(Palette.Gold), PixelsPerUnit, ButtonBorder);
        set.Add(Folder, "button_grey", Button(Palette.Grey), PixelsPerUnit, ButtonBorder);
        set.Add(Folder, "button_purple", Button(Palette.Lilac), PixelsPerUnit, ButtonBorder);
        set.Add(Folder, "button_ruby", Button(Palette.Ruby), PixelsPerUnit, ButtonBorder);
        set.Add(Folder, "badge_pink", Badge(Palette.Pink, Palette.White), PixelsPerUnit, NineSlice.Uniform(31));
        set.Add(Folder, "badge_gold", Badge(Palette.Gold, Palette.Gold.Deep), PixelsPerUnit, NineSlice.Uniform(31));
        set.Add(Folder, "badge_teal", Badge(Palette.Teal, Palette.White), PixelsPerUnit, NineSlice.Uniform(31));
        set.Add(Folder, "progress_background", ProgressBackground(), PixelsPerUnit, BarBorder);
        set.Add(Folder, "progress_fill", ProgressFill(Palette.Pink), PixelsPerUnit, BarBorder);
        set.Add(Folder, "progress_fill_green", ProgressFill(Palette.Mint), PixelsPerUnit, BarBorder);
        // The two tabs differ in one border value because their tops differ: the corners end at y
        // = 4 + 26 = 30 when selected, inside 34, and at 16 + 26 = 42 when not, inside 44.
        set.Add(Folder, "tab_selected", Tab(selected: true), PixelsPerUnit, new NineSlice(34, 34, 34, 18));
        set.Add(Folder, "tab_unselected", Tab(selected: false), PixelsPerUnit, new NineSlice(34, 34, 44, 18));
        set.Add(Folder, "stage", Stage(), PixelsPerUnit);
    }

    /// <summary>The avatar's stage on the menu, the challenge backdrops' stage on its own.</summary>
    private static Canvas Stage()
    {
        var canvas = new Canvas(448, 120);
        // The x of 224 is half of the 448-pixel width, so the stage sits in the middle of its
        // canvas.
        ChallengeBackgroundPainter.Stage(canvas, Palette.Pink, new Vec2(224, 52));
        return canvas;
    }

    /// <summary>
    /// The value 106 reaches past y = 78 + 26 = 104, where the top corners of the inside end; a
    /// smaller one would let those curves stretch.
    /// </summary>
    private static NineSlice DialogFrameBorder => new(60, 60, 106, 60);

    /// <summary>
    /// On the 96-pixel height, 40 and 52 leave only rows 40 to 44 to stretch. The face's top
    /// corners end at 6 + 34 = 40 and its bottom corners start at 78 - 34 = 44, so moving the face
    /// means moving these values.
    /// </summary>
    private static NineSlice ButtonBorder => new(46, 46, 40, 52);

    /// <summary>
    /// The bars are 44 pixels high, so 21 and 21 leave two rows between them, while 22 covers the
    /// round ends of both bars: 4 + 18 for the track and 7 + 15 for the fill.
    /// </summary>
    private static NineSlice BarBorder => new(22, 22, 21, 21);

    private static LinearGradient Down(float top, float bottom, params Colour[] colours) => LinearGradient.Vertical(top, bottom, colours);

    /// <summary>
    /// Must run before the shape itself is filled, or the shadow would lie on top of it. The blur
    /// straddles the moved outline, so half of it falls outside: a button's lip ends at 88, and
    /// with drop 5 and blur 6 its shadow ends at 88 + 5 + 3 = 96, exactly the canvas height.
    /// </summary>
    private static void CastShadow(Canvas canvas, IShape shape, float drop, float blur, float strength = 0.28f) =>
        canvas.Shadow(shape, 0, drop, blur, Palette.Shade.WithAlpha(strength));

    /// <summary>A nine-slice panel: a rim of one tone around a body lit from above.</summary>
    private static Canvas Panel(Tone rim, Colour top, Colour bottom, Colour shade)
    {
        var canvas = new Canvas(128, 128);
        var body = new RoundedRectShape(8, 6, 112, 110, 30);
        CastShadow(canvas, body, 6, 8);
        // Only the outer 3 pixels of this fill stay visible as the rim, since the body is painted
        // over the rest.
        canvas.Fill(body.Grow(3f), rim.Dark);
        canvas.Fill(body, Down(6, 116, top, bottom));
        canvas.Fill(body.Crescent(0, 4f), Palette.White);
        canvas.Fill(body.Crescent(0, -4f), shade, 0.7f);
        canvas.Fill(body.Grow(-10f).Outline(2f), rim.Light);
        return canvas;
    }

    /// <summary>The dialog frame; open, only its rim, drawn over a picture that fills the frame's inside so the picture takes the
    /// inside's rounded corners.</summary>
    private static Canvas DialogFrame(bool open = false)
    {
        var canvas = new Canvas(192, 224);
        var frame = new RoundedRectShape(8, 6, 176, 206, 44);
        var inside = new RoundedRectShape(22, 78, 148, 120, 26);
        // Cuts the inside out of a shape when only the rim is wanted, and otherwise returns the
        // shape as it is. Both variants thus share the same outlines and line up when one is drawn
        // over a picture framed like the other.
        IShape Rim(IShape shape) => open ? shape.Minus(inside) : shape;
        // The open frame gets no shadow, because the shadow fills the whole silhouette and would
        // darken the picture showing through the hole.
        if (!open)
            CastShadow(canvas, frame, 8, 12, 0.32f);
        canvas.Fill(Rim(frame.Grow(3.5f)), Palette.Pink.Deep);
        canvas.Fill(Rim(frame), Down(6, 212, Palette.Pink.Light, Palette.Pink.Base, Palette.Pink.Dark));
        canvas.Fill(frame.Crescent(0, 5f), Palette.White, 0.8f);
        // The gloss ends at y = 44, well above the inside at 78, so it needs no cutting.
        // Intersecting it with the shrunken frame keeps it 8 pixels away from the frame's rounded
        // edge.
        canvas.Fill(new RoundedRectShape(22, 14, 148, 30, 15).And(frame.Grow(-8f)), Down(14, 44, Palette.White.WithAlpha(0.55f), Palette.White.WithAlpha(0.05f)));
        canvas.Fill(Rim(inside.Grow(3f)), Palette.Pink.Deep, 0.7f);
        if (open)
            return canvas;
        canvas.Fill(inside, Down(78, 198, Palette.Cream.Base, Palette.Cream.Light));
        canvas.Fill(inside.Crescent(0, -5f), Palette.Cream.Deep, 0.6f);
        return canvas;
    }

    private static Canvas Button(Tone tone)
    {
        var canvas = new Canvas(192, 96);
        var lip = new RoundedRectShape(6, 12, 180, 76, 34);
        // The face is 4 pixels shorter than the lip and starts 6 higher, so it ends at 78 while
        // the lip ends at 88; those 10 pixels of darker lip give the button its thickness.
        var face = new RoundedRectShape(6, 6, 180, 72, 34);
        CastShadow(canvas, lip, 5, 6);
        // The outline grows from the union of lip and face, so one unbroken 3-pixel edge runs
        // round both.
        canvas.Fill(lip.Or(face).Grow(3f), tone.Deep);
        canvas.Fill(lip, tone.Dark);
        canvas.Fill(face, Down(6, 78, tone.Light, tone.Base, tone.Base.Mix(tone.Dark, 0.35f)));
        canvas.Fill(face.Crescent(0, 3f), Palette.White, 0.7f);
        var gloss = new RoundedRectShape(18, 12, 156, 28, 14);
        canvas.Fill(gloss, Down(12, 40, Palette.White.WithAlpha(0.7f), Palette.White.WithAlpha(0.1f)));
        return canvas;
    }

    private static Canvas Badge(Tone tone, Colour rim)
    {
        var canvas = new Canvas(64, 64);
        var disc = new CircleShape(new Vec2(32, 31), 26);
        CastShadow(canvas, disc, 3, 4);
        // Three discs of shrinking radius, 31, 29.5 and 26, leave a thin dark edge and a 3.5-pixel
        // rim. The largest spans x = 1 to 63, so it just fits the canvas.
        canvas.Fill(disc.Grow(5f), tone.Deep);
        canvas.Fill(disc.Grow(3.5f), rim);
        canvas.Fill(disc, Down(5, 57, tone.Light, tone.Base, tone.Dark));
        canvas.Fill(new EllipseShape(new Vec2(32, 18), 17, 9).And(disc.Grow(-3f)), Down(9, 27, Palette.White.WithAlpha(0.75f), Palette.White.WithAlpha(0.1f)));
        return canvas;
    }

    private static Canvas ProgressBackground()
    {
        var canvas = new Canvas(128, 44);
        var track = new RoundedRectShape(4, 4, 120, 36, 18);
        canvas.Fill(track.Grow(2f), Palette.Cream.Light);
        canvas.Fill(track, Palette.Lilac.Deep);
        canvas.Fill(track.Grow(-2f), Down(6, 38, Palette.Night.Base, Palette.Lilac.Dark));
        canvas.Fill(track.Grow(-2f).Crescent(0, -4f), Palette.Night.Dark, 0.7f);
        return canvas;
    }

    private static Canvas ProgressFill(Tone tone)
    {
        var canvas = new Canvas(128, 44);
        // Shares the background's canvas size and sits one pixel inside its channel: the channel
        // runs from 6 to 122 across, the bar from 7 to 121. Change both together or the fill will
        // cover the track's edge.
        var bar = new RoundedRectShape(7, 7, 114, 30, 15);
        canvas.Fill(bar, tone.Deep);
        canvas.Fill(bar.Grow(-1.5f), Down(8, 36, tone.Light, tone.Base, tone.Dark));
        canvas.Fill(new RoundedRectShape(14, 11, 100, 9, 4.5f), Palette.White, 0.55f);
        return canvas;
    }

    private static Canvas Tab(bool selected)
    {
        var canvas = new Canvas(160, 80);
        var tone = selected ? Palette.Pink : Palette.Lilac;
        var top = selected ? 4f : 16f;
        // At 120 pixels high the shape runs past the bottom of the 80-pixel canvas, which cuts off
        // the lower corners and leaves the tab a flat foot. The gradient therefore ends at 80, not
        // at the shape's own bottom.
        var tab = new RoundedRectShape(6, top, 148, 120, 26);
        canvas.Fill(tab.Grow(3f), tone.Deep);
        canvas.Fill(tab, Down(top, 80, tone.Light, tone.Base, selected ? tone.Base : tone.Dark));
        canvas.Fill(tab.Crescent(0, 3f), Palette.White, selected ? 0.8f : 0.45f);
        if (selected)
        {
            canvas.Fill(new RoundedRectShape(18, top + 6, 124, 22, 11), Down(top + 6, top + 28, Palette.White.WithAlpha(0.6f), Palette.White.WithAlpha(0.05f)));
        }

        return canvas;
    }
}
