using Engine.Rendering;
using Engine.Tests.Window;

namespace Engine.Tests.Rendering;

/// <summary>Reading back what the engine writes: every pixel of an RGBA image survives; a shipped sprite sheet (written with
/// other row filters) reads at its size; a file that is not a PNG, or one with a damaged chunk, is refused with a clear error.</summary>
public sealed class PngFileTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 3)]
    [InlineData(64, 48)]
    public void A_written_image_reads_back_pixel_for_pixel(int width, int height)
    {
        var pixels = new Color[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color((byte)(i * 7), (byte)(i * 13 + 5), (byte)(255 - i), (byte)(i % 3 == 0 ? 255 : i * 11));

        var read = PngFile.Decode(PngFile.Encode(width, height, pixels), out var w, out var h);

        Assert.Equal((width, height), (w, h));
        Assert.Equal(pixels, read);
    }

    [Fact]
    public void A_shipped_sprite_sheet_reads_at_its_size_with_clear_and_opaque_pixels()
    {
        var png = File.ReadAllBytes(Path.Combine(RepositoryRoot.Find(), "content", "art", "gacha", "box_closed.png"));

        var pixels = PngFile.Decode(png, out var width, out var height);

        Assert.Equal(PngFile.ReadSize(png), (width, height));
        Assert.Equal(0, pixels[0].A);
        Assert.Equal(255, pixels[width / 2 + height / 2 * width].A);
    }

    [Fact]
    public void A_written_image_ends_with_the_standard_end_chunk_and_its_CRC()
    {
        var png = PngFile.Encode(2, 2, new Color[4]);

        Assert.Equal([0, 0, 0, 0, .. "IEND"u8, 0xAE, 0x42, 0x60, 0x82], png[^12..]);
    }

    /// <summary>Byte offsets in a written 3x2 image: the header chunk starts at 8 (its CRC at 29), the data chunk at 33.</summary>
    [Theory]
    [InlineData("a header byte", 16, "IHDR at byte 8")]
    [InlineData("the header's CRC", 30, "IHDR at byte 8")]
    [InlineData("a compressed pixel byte", 33 + 8 + 4, "IDAT at byte 33")]
    [InlineData("the data chunk's type", 33 + 5, "IGAT at byte 33")]
    public void An_image_with_a_damaged_chunk_is_refused_naming_the_chunk(string damaged, int offset, string chunk)
    {
        var png = PngFile.Encode(3, 2, [Color.White, Color.Black, Color.White, Color.Black, Color.White, Color.Black]);
        png[offset] ^= 0x03;

        var error = Assert.Throws<InvalidDataException>(() => PngFile.Decode(png, out _, out _));

        Assert.True(error.Message == $"PNG chunk {chunk} is damaged: its CRC does not match", damaged + ": " + error.Message);
    }

    [Fact]
    public void A_file_that_is_not_a_png_is_refused()
    {
        var error = Assert.Throws<InvalidDataException>(() => PngFile.Decode("not a picture at all, just some text"u8.ToArray(), out _, out _));
        Assert.Equal("not a PNG image", error.Message);
    }
}
