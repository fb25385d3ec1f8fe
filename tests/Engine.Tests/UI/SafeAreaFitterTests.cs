/*
 * Checks that a safe area fitter makes its rectangle cover the safe area, in canvas units with y
 * up. Each test sets the areas first, then steps the host once and reads the canvas rectangle. The
 * renderer's area counts y downwards and has to be flipped, while the UI system's is taken as it
 * stands.
 */
using System.Drawing;
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SafeAreaFitterTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The flip: 960 - 60 - 870 leaves 30 below the area, which becomes its y. The scaled canvas
    /// has a factor of 540 / 1080 = 0.5, so 30 becomes 60 and 870 becomes 1740.
    /// </summary>
    public static TheoryData<string, RectangleF?, RectangleF?, bool, RectangleF> Cases => new()
    {
        // case, frame renderer's safe area (pixels, y down), UI system's safe area (pixels, y up), 1080 × 1920 scaler, expected rectangle (canvas units, y up)
        { "no safe area: the whole screen", null, null, false, new RectangleF(0, 0, 540, 960) },
        { "a notch of 60 at the top and a bar of 30 at the bottom", new RectangleF(0, 60, 540, 870), null, false, new RectangleF(0, 30, 540, 870) },
        { "the UI system's own safe area wins", new RectangleF(0, 60, 540, 870), new RectangleF(20, 0, 500, 900), false, new RectangleF(20, 0, 500, 900) },
        { "a scaled canvas gets canvas units", new RectangleF(0, 60, 540, 870), null, true, new RectangleF(0, 60, 1080, 1740) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rectangle_follows_the_safe_area(string name, RectangleF? rendererSafeArea, RectangleF? uiSafeArea, bool scaled, RectangleF expected)
    {
        // The name serves only to label the case.
        Assert.NotNull(name);
        if (scaled)
            _ui.Canvas.GameObject.AddComponent<CanvasScaler>();
        var fitted = _ui.Element("Safe", 10, 10, 50, 50).GameObject.AddComponent<SafeAreaFitter>();
        _ui.Host.Runtime.Renderer.SafeAreaOverride = rendererSafeArea;
        UiSystem.For(_ui.Host.Runtime).SafeArea = uiSafeArea;

        _ui.Host.Step();

        var rect = fitted.RectTransform.CanvasRect;
        Assert.Equal(expected.X, rect.X, 2);
        Assert.Equal(expected.Y, rect.Y, 2);
        Assert.Equal(expected.Width, rect.Width, 2);
        Assert.Equal(expected.Height, rect.Height, 2);
    }

    [Fact]
    public void Children_anchored_to_the_top_stay_below_the_notch()
    {
        var safe = _ui.Element("Safe", 0, 0, 0, 0).GameObject.AddComponent<SafeAreaFitter>();
        var bar = _ui.Element("Top bar", 0, 0, 540, 80, safe);
        // With anchors and pivot in the top left corner and an anchored position of 0, the bar
        // hangs from its parent's top edge.
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = new Vector2(0, 1);
        _ui.Host.Runtime.Renderer.SafeAreaOverride = new RectangleF(0, 60, 540, 900);

        _ui.Host.Step();

        // With y up, Bottom is the bar's upper edge.
        Assert.Equal(960 - 60, bar.CanvasRect.Bottom, 2);
    }
}
