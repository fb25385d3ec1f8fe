/*
 * Sets a screen size on a headless host, lets GeneratedRenderTexture build its texture, and checks
 * the result against fixed numbers and against AreaSize, so the component and the calculation
 * cannot drift apart.
 */
using Common;
using Engine.Hosting;

namespace Game.Tests.core.Rendering;

/// <summary>The background texture takes the screen's size, cut down to what the background art needs on screens larger than it.</summary>
public sealed class AreaRenderTextureTests
{
    /// <summary>
    /// Both sides shrink by one factor: 1440x3200 by about 0.904 and 2160x4800 by about 0.603,
    /// which meet at 1302x2894 because their shapes are equal.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 1080, 2400)]
    [InlineData(1440, 3200, 1302, 2894)]
    [InlineData(2160, 4800, 1302, 2894)]
    [InlineData(2048, 2732, 1736, 2316)]
    [InlineData(1280, 1024, 1280, 1024)]
    public void A_screen_gets_a_texture_of_its_own_shape_no_larger_than_the_art(int screenWidth, int screenHeight, int width, int height)
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        (host.Render.ScreenWidth, host.Render.ScreenHeight) = (screenWidth, screenHeight);

        var texture = GeneratedRenderTexture.Ensure(host.Runtime);
        host.Runtime.Step(HeadlessHost.DefaultDelta);

        Assert.Equal((width, height), (texture.RTexture!.Width, texture.RTexture.Height));
        Assert.Equal((width, height), GeneratedRenderTexture.AreaSize(screenWidth, screenHeight, texture.TargetAssetDimensions));
    }
}
