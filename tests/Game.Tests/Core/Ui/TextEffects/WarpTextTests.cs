/*
 * Checks text warping at three levels: the curve itself through direct calls to Shape, the drawn
 * characters through the last rendered frame, and the cost through the Reshapes counter. xUnit
 * builds a new instance for each test, so each has its own host and canvas, made in the
 * constructor and released in Dispose. The direct tests use an empty label and step no frames,
 * whereas the others step the host before they look.
 */
using Common;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Core.Ui.TextEffects;

/// <summary>Warped labels: each character lifted by the curve at its place across the text and turned to its slope, drawn
/// one by one; a label is reshaped only when it is enabled again or its text changes.</summary>
public sealed class WarpTextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _canvas;

    public WarpTextTests()
    {
        _host.Runtime.MakeCurrent();
        _canvas = UiParts.Stretched("Area", UiParts.Canvas(_host.Runtime, "Canvas", 0));
    }

    public void Dispose() => _host.Dispose();

    private TextElement Label(string text) => UiParts.Label(UiParts.Rect("Label", _canvas, 0, 0, 500, 80), text, 40);

    [Fact]
    public void The_fixed_arch_lifts_the_middle_by_twice_its_scale_and_turns_the_two_sides_alike_in_opposite_ways()
    {
        var warp = Label("").GameObject.AddComponent<WarpTextMeshPro>(w => w.CurveScale = 5);

        // The arguments are a position and the two ends of the text, so 50 in 0 to 100 is the
        // middle; a scale of 5 must lift it by 10.
        var (middle, flat) = warp.Shape(50, 0, 100);
        var (_, rising) = warp.Shape(25, 0, 100);
        var (_, falling) = warp.Shape(75, 0, 100);

        Assert.Equal(10, middle, 3);
        // The remainder lets a level character be reported as either 0 or 360 degrees.
        Assert.Equal(0, flat % 360, 1);
        Assert.InRange(rising, 1, 89);
        // Angles downhill wrap round instead of going negative: a rise of 20 on the left is
        // matched by 340 on the right.
        Assert.Equal(360 - rising, falling, 2);
        Assert.Equal(0, warp.Shape(0, 0, 100).Lift, 3);
    }

    [Fact]
    public void The_dynamic_arch_bends_a_text_twice_as_wide_twice_as_high()
    {
        var warp = Label("").GameObject.AddComponent<TMPro_DynamicWarpText>();

        var narrow = warp.Shape(50, 0, 100).Lift;
        var wide = warp.Shape(100, 0, 200).Lift;

        // The scale is the width divided by 110 and the lift is 1.75 times that: about 1.591 for a
        // width of 100 and 3.182 for 200.
        Assert.Equal(1.75f * 100 / 110, narrow, 3);
        Assert.Equal(2 * narrow, wide, 3);
        // CurveScale holds the result of the latest Shape call, so the wide text has to be shaped
        // last.
        Assert.Equal(200 / 110f, warp.CurveScale, 4);
    }

    [Fact]
    public void A_warped_label_is_drawn_a_character_at_a_time_with_its_middle_above_its_ends()
    {
        var label = Label("ABCDE");
        label.GameObject.AddComponent<WarpTextMeshPro>(w => w.CurveScale = 10);
        _host.Runtime.Step(HeadlessHost.DefaultDelta);
        _host.Runtime.Step(HeadlessHost.DefaultDelta);

        // ToDictionary throws on a repeated key, so the label needs five different letters and
        // each may be drawn just once.
        var glyphs = _host.Render.LastFrame.Where(static c => c.Kind == "text").ToDictionary(static c => c.Text!);

        Assert.Equal(["A", "B", "C", "D", "E"], glyphs.Keys.Order());
        // Y grows downwards on the screen, so the smaller Y is the higher character.
        Assert.True(glyphs["C"].Area.Y < glyphs["B"].Area.Y && glyphs["B"].Area.Y < glyphs["A"].Area.Y, "the middle is not lifted above the ends");
        Assert.Equal(glyphs["A"].Area.Y, glyphs["E"].Area.Y, 1);
        // Drawn rotations have the opposite sign to Shape's angles: 20 degrees becomes -20 for B,
        // and the wrapped 340 becomes -340 for D, hence the bound of -180.
        Assert.True(glyphs["B"].Rotation < 0 && glyphs["D"].Rotation < -180, "the sides do not follow the arch's slope");
    }

    [Fact]
    public void A_label_is_reshaped_when_its_text_changes_or_it_is_enabled_again_and_not_otherwise()
    {
        var label = Label("Fabulous!");
        var warp = label.GameObject.AddComponent<WarpTextMeshPro>();
        var reshapes = new List<int>();
        // Applies one change, runs three frames and notes the running count; a label reshaped on
        // every frame would add three instead of one.
        void Frames(Action change)
        {
            change();
            for (var frame = 0; frame < 3; frame++)
                _host.Runtime.Step(HeadlessHost.DefaultDelta);
            reshapes.Add(warp.Reshapes);
        }

        Frames(static () => { });
        // Concat builds a new string object with the same characters, so a count that stays at 1
        // shows that texts are compared by content and not by reference.
        Frames(() => label.Text = string.Concat("Fabu", "lous!"));
        Frames(() => label.Text = "Stylish!");
        Frames(() => label.GameObject.SetActive(false));
        Frames(() => label.GameObject.SetActive(true));

        // The first shaping gives 1, the equal text adds nothing, the new text gives 2, disabling
        // adds nothing and enabling gives 3.
        Assert.Equal([1, 1, 2, 2, 3], reshapes);
        Assert.NotNull(label.Settings.Warp);
    }
}
