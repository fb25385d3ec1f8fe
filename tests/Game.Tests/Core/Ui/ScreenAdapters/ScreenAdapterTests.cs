/*
 * Checks the components that fit canvases, panels and the camera to different screen sizes. Each
 * test creates its own host through the Host helper, attaches one adapter, and compares the result
 * with a value worked out from the screen size. The clamping scaler is checked after a frame has
 * been stepped, while the other adapters are checked straight after being attached.
 */
using System.Drawing;
using System.Numerics;
using Common;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Core.Ui.ScreenAdapters;

public class ScreenAdapterTests
{
    /// <summary>
    /// Dividing the screen by the expected factor gives the canvas size: 1080 × 2400 becomes about
    /// 1301 × 2892, and 1536 × 2048 becomes 1740 × 2320. The height decides the factor in the first
    /// and third rows, the width in the other two.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 2400f / 2892)]
    [InlineData(1440, 2560, 1440f / 1334)]
    [InlineData(1668, 2388, 2388f / 2320)]
    [InlineData(1536, 2048, 1536f / 1740)]
    public void The_clamping_scaler_keeps_the_canvas_between_its_target_and_maximum_resolution(int width, int height, float expected)
    {
        using var host = Host(width, height);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var scaler = canvas.GameObject.AddComponent<AutoClampCanvasScaler>();

        host.Step(1);

        Assert.Equal(expected, scaler.ScaleFactor, 5);
        Assert.Equal(expected, canvas.ScaleFactor, 5);
    }

    [Fact]
    public void The_clamping_scaler_sets_nothing_while_the_screen_keeps_its_size()
    {
        using var host = Host(1080, 2400);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<AutoClampCanvasScaler>();
        host.Step(1);
        var scaler = canvas.GameObject.GetComponent<CanvasScaler>()!;
        // A value the scaler would not compute for this screen: if it survives two frames, the
        // scaler wrote nothing.
        scaler.ScaleFactor = 0.5f;

        host.Step(2);

        Assert.Equal(0.5f, scaler.ScaleFactor);
    }

    [Theory]
    [InlineData(false, 0, 0, 1, 1)]
    [InlineData(true, 0, 0, 1, 1)]
    public void A_safe_area_equal_to_the_screen_gives_full_anchors(bool inverted, float minX, float minY, float maxX, float maxY)
    {
        using var host = Host(1080, 1920);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = new GameObject("Safe", canvas.Transform);
        // The size is set first, so the zero vertical offsets below show that the adjuster
        // replaced it.
        var rect = panel.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(20, 30));

        panel.AddComponent<SafeAreaAdjuster>(s => s.InvertForBreakout = inverted);

        Assert.Equal((new Vector2(minX, minY), new Vector2(maxX, maxY)), (rect.AnchorMin, rect.AnchorMax));
        Assert.Equal(0, rect.OffsetMin.Y);
        Assert.Equal(0, rect.OffsetMax.Y);
    }

    [Fact]
    public void A_notched_safe_area_moves_the_anchors_in()
    {
        using var host = Host(1000, 2000);
        // Insets of 100 at both ends of a 2000-high screen give 100 / 2000 = 0.05 and 1900 / 2000
        // = 0.95; the full width leaves the x anchors at 0 and 1.
        host.Runtime.Renderer.SafeAreaOverride = new RectangleF(0, 100, 1000, 1800);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rect = new GameObject("Safe", canvas.Transform).AddComponent<RectTransform>();

        var adjuster = rect.GameObject.AddComponent<SafeAreaAdjuster>();

        Assert.Equal(new Vector2(0, 0.05f), rect.AnchorMin);
        Assert.Equal(new Vector2(1, 0.95f), rect.AnchorMax);
        Assert.Equal(0.95f, adjuster.GetTopAreaAnchorY(), 5);
    }

    /// <summary>
    /// For the 100 × 100 rectangle the 960 height needs the larger factor, and the divisor 99 is
    /// one less than its size, giving about 9.70. The 2000 × 3000 rectangle already covers the
    /// canvas, so it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 960f / 99)]
    [InlineData(2000, 3000, 1)]
    public void A_fill_rectangle_scales_up_to_cover_its_canvas_but_never_below_one(float width, float height, float expected)
    {
        using var host = Host(540, 960);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var fill = new GameObject("Fill", canvas.Transform);
        fill.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(width, height));

        fill.AddComponent<ScaleUpToFillRect>();

        Assert.Equal(expected, fill.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void The_camera_shows_the_desired_width_across_the_screen()
    {
        using var host = Host(1080, 1920);
        var cameraObject = new GameObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        var top = new GameObject("Top", cameraObject.Transform);

        cameraObject.AddComponent<AdjustCameraToScreen>(a => a.Top = top.Transform);

        // Orthographic size is half the visible height: a width of 10 units gives 10 × 1920 / 1080
        // / 2 ≈ 8.89. Top lands at that height, on the upper edge of the view.
        Assert.Equal(8.888889f, camera.OrthographicSize, 5);
        Assert.Equal(new Vector3(0, 8.888889f, 0), top.Transform.LocalPosition);
    }

    /// <summary>
    /// The screen size is set before the caller creates any adapter, because some of them apply it
    /// as soon as they are attached. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Host(int width, int height)
    {
        var host = new HeadlessHost();
        host.Render.ScreenWidth = width;
        host.Render.ScreenHeight = height;
        return host;
    }
}
