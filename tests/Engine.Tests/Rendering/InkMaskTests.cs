using System.Drawing;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A 64x64 texture, clear but for an 8x8 square at (24, 24), and its second level, clear but for the 8x8 square at (10, 10)
/// that filtering spread the ink over (texels 20 to 36 of the first level): the part of a source whose samples may read ink.</summary>
public class InkMaskTests
{
    private const int Side = 64;

    public static TheoryData<string, RectangleF, float, int, RectangleF> Cases => new()
    {
        { "clear corner, drawn larger", new(0, 0, 16, 16), 0.5f, 2, RectangleF.Empty },
        { "the whole texture: the ink's blocks and the texel filtering reads round them", new(0, 0, Side, Side), 0.5f, 2, new(23, 23, 10, 10) },
        { "ending a texel short of the ink, out of a sample's reach", new(0, 0, 22, Side), 1f / 3, 2, RectangleF.Empty },
        { "ending at the ink, whose texels the edge's samples read", new(0, 0, 24, Side), 1f / 3, 2, new(23, 23, 1, 10) },
        { "drawn at two thirds, from the second level's spread ink", new(0, 0, Side, Side), 1.5f, 2, new(18, 18, 20, 20) },
        { "drawn at a third, from a level not given", new(4, 4, 40, 40), 3f, 2, new(4, 4, 40, 40) },
        { "drawn at a third without mipmaps, from the first level", new(0, 0, Side, Side), 3f, 1, new(23, 23, 10, 10) },
        { "a source reaching past the texture", new(-8, 40, 90, 40), 0.5f, 2, RectangleF.Empty },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_source_is_inked_where_its_filtered_samples_may_read_ink(string name, RectangleF source, float texelsPerPixel, int deviceLevels, RectangleF expected)
    {
        var mask = new InkMask(Side, Side, Pixels(), givenLevels: 2, deviceLevels);

        Assert.True(expected == mask.Around(source, texelsPerPixel), $"{name}: {mask.Around(source, texelsPerPixel)}, expected {expected}");
    }

    /// <summary>Past a texture's edge, sampling repeats the edge's texels: a source out there reads the ink along the edge.</summary>
    [Fact]
    public void A_source_past_an_inked_edge_reads_the_edge_again()
    {
        var pixels = new uint[Side * Side];
        for (var y = 0; y < Side; y++)
            pixels[y * Side] = 0xFF00_00FFu;
        var mask = new InkMask(Side, Side, pixels, givenLevels: 1, deviceLevels: 1);

        Assert.Equal(new RectangleF(-8, 10, 4, 20), mask.Around(new RectangleF(-8, 10, 4, 20), 1));
        Assert.Equal(RectangleF.Empty, mask.Around(new RectangleF(Side + 4, 10, 4, 20), 1));
    }

    private static uint[] Pixels()
    {
        var pixels = new uint[Side * Side + Side / 2 * (Side / 2)];
        Square(pixels.AsSpan(0, Side * Side), Side, 24);
        Square(pixels.AsSpan(Side * Side), Side / 2, 10);
        return pixels;
    }

    private static void Square(Span<uint> level, int side, int at)
    {
        for (var y = at; y < at + 8; y++)
            level.Slice(y * side + at, 8).Fill(0x80FF_FFFFu);
    }
}
