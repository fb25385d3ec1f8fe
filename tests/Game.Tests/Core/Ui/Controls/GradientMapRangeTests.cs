using Common;
using Engine.Rendering;

namespace Game.Tests.Core.Ui.Controls;

/// <summary>A clamped gradient map spans the red values of the sprite's fully opaque pixels (a pixel that raises the top is not
/// compared with the bottom); a sprite without a spread of opaque reds maps over the whole range.</summary>
public sealed class GradientMapRangeTests
{
    private static Color Grey(float red, byte alpha = 255) => new((byte)MathF.Round(red * 255), 0, 0, alpha);

    public static TheoryData<Color[], float, float> Cases => new()
    {
        { [Grey(0.5f), Grey(0.2f), Grey(0.8f), Grey(0f, 128)], 0.2f, 0.8f },
        { [Grey(0.2f), Grey(0.8f)], 0f, 1f },
        { [Grey(0.6f), Grey(0.6f)], 0f, 1f },
        { [Grey(0.1f, 0), Grey(0.9f, 254)], 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_range_is_that_of_the_opaque_reds(Color[] pixels, float min, float max)
    {
        var range = GradientMapSprite.Range(pixels);

        Assert.Equal(min, range.Min, 0.01f);
        Assert.Equal(max, range.Max, 0.01f);
    }
}
