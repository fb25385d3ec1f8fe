using Engine.Rendering;
using Engine.Tests.Window;

namespace Engine.Tests.Rendering;

/// <summary>Reading back what the engine writes: every pixel of an RGBA image survives; a shipped sprite sheet (written with
/// other row filters) reads at its size; a file that is not a PNG is refused with a clear error.</summary>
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
    public void A_file_that_is_not_a_png_is_refused()
    {
        var error = Assert.Throws<InvalidDataException>(() => PngFile.Decode("not a picture at all, just some text"u8.ToArray(), out _, out _));
        Assert.Equal("not a PNG image", error.Message);
    }
}
