/*
 * Checks how Camera converts points between world, screen and viewport, and what Screen reports as
 * the safe area. The orthographic size is half the visible height, so a unit covers screen height
 * / (2 * size) pixels. Screen y runs down, while world and viewport y run up.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraConversionTests
{
    /// <summary>
    /// With size 5 on 960 pixels a unit is 96 pixels, so x = -2.8125 lies 270 pixels left of the
    /// centre at 270, on the left edge.
    /// </summary>
    public static TheoryData<float, int, int, float, float, float, float> Cases => new()
    {
        // orthographic size, screen width, height, world x, y -> screen x, y (pixels, y down)
        { 5f, 540, 960, 0f, 0f, 270f, 480f },
        { 5f, 540, 960, 0f, 5f, 270f, 0f },
        { 5f, 540, 960, -2.8125f, -5f, 0f, 960f },
        { 8.888889f, 1080, 1920, 5f, 0f, 1080f, 960f },
        { 2f, 800, 400, 1f, 1f, 500f, 100f },
        { 10f, 1000, 1000, -10f, 10f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void World_screen_and_viewport_points_convert_both_ways(float size, int width, int height, float worldX, float worldY, float screenX, float screenY)
    {
        using var host = new HeadlessHost();
        // The screen size must be set before the conversions, as the expected pixels are worked
        // out from it.
        host.Render.ScreenWidth = width;
        host.Render.ScreenHeight = height;
        var camera = new GameObject(host.Runtime, "Camera").AddComponent<Camera>(c => c.OrthographicSize = size);
        var world = new Vector3(worldX, worldY, 0);

        var screen = camera.WorldToScreenPoint(world);
        Assert.Equal(screenX, screen.X, 2);
        Assert.Equal(screenY, screen.Y, 2);
        // Feeds the result back in, so an error in either direction shows up even where the
        // forward value is within its tolerance.
        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(worldX, back.X, 3);
        Assert.Equal(worldY, back.Y, 3);
        var viewport = camera.WorldToViewportPoint(world);
        Assert.Equal(screenX / width, viewport.X, 3);
        // Viewport y runs up from 0 to 1, so the top of the screen, pixel 0, is 1.
        Assert.Equal(1 - screenY / height, viewport.Y, 3);
        Assert.Equal(worldX, camera.ViewportToWorldPoint(viewport).X, 3);
    }

    [Fact]
    public void A_moved_camera_with_a_partial_viewport_maps_its_centre_to_the_middle_of_its_rectangle()
    {
        using var host = new HeadlessHost(); // 540 x 960
        var go = new GameObject(host.Runtime, "Camera");
        go.Transform.Position = new Vector3(3, -2, -10);
        // The rectangle is the right half and, as viewport y runs up, the lower half: pixels 270
        // to 540 across and 480 to 960 down. Its middle is (405, 720) and its width 270.
        var camera = go.AddComponent<Camera>(c => c.Rect = new System.Drawing.RectangleF(0.5f, 0f, 0.5f, 0.5f));

        var centre = camera.WorldToScreenPoint(new Vector3(3, -2, 0));

        Assert.Equal(405f, centre.X, 3);
        Assert.Equal(720f, centre.Y, 3);
        Assert.Equal(270, camera.PixelWidth);
    }

    [Fact]
    public void The_safe_area_is_the_screen_unless_a_host_sets_one()
    {
        using var host = new HeadlessHost();
        // Screen is static and reads the current runtime, so this host's runtime has to be made
        // current first.
        host.Runtime.MakeCurrent();
        Assert.Equal(new System.Drawing.RectangleF(0, 0, 540, 960), Screen.SafeArea);
        host.Runtime.Renderer.SafeAreaOverride = new System.Drawing.RectangleF(0, 40, 540, 900);
        Assert.Equal(40, Screen.SafeArea.Y);
    }
}
