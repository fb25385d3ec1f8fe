using App.Tests.Support;

namespace App.Tests.DressUp;

/// <summary>The wardrobe's long tops reach over the hips: under their hem the avatar's legs show, never a band of the body's
/// lavender leotard. Layers and body are whole-figure images of one size, so a pixel of one lies over the same pixel of the other.</summary>
public sealed class LongTopHemTests
{
    /// <summary>The middle of the torso, clear of the sleeves and hands at its sides.</summary>
    private const int TorsoLeft = 200;
    private const int TorsoRight = 312;
    private const int WaistRow = 540;

    public static TheoryData<string, string> LongTops => new()
    {
        { "the cable knit sweater", "top_sweater_peach" },
        { "the velvet opera coat", "top_blazer_red" },
    };

    [Theory]
    [MemberData(nameof(LongTops))]
    public void No_leotard_shows_under_the_hem(string piece, string layer)
    {
        var top = PngImage.Read(Path.Combine(RepositoryPaths.Root(), "content", "art", "clothing", layer + ".png"));
        var body = PngImage.Read(Path.Combine(RepositoryPaths.Root(), "content", "art", "avatar", "body_medium.png"));
        Assert.Equal((body.Width, body.Height), (top.Width, top.Height));

        var banded = new List<int>();
        for (var x = TorsoLeft; x <= TorsoRight; x++)
        {
            Assert.True(Opaque(top, x, WaistRow), $"{piece} does not cover the waist at x={x}");
            var hem = WaistRow;
            while (hem + 1 < top.Height && Opaque(top, x, hem + 1))
                hem++;
            if (Enumerable.Range(hem + 1, 3).Any(y => Leotard(body, x, y)))
                banded.Add(x);
        }
        Assert.True(banded.Count == 0, $"{piece} shows the leotard under its hem at x={string.Join(",", banded)}");
    }

    private static bool Opaque(PngImage image, int x, int y) => image.Rgba[(y * image.Width + x) * 4 + 3] > 128;

    /// <summary>The leotard is lilac, bluer than it is red; skin is redder than it is blue.</summary>
    private static bool Leotard(PngImage body, int x, int y)
    {
        var (r, _, b) = body.Pixel(x, y);
        return Opaque(body, x, y) && b > r + 10;
    }
}
