using Engine.Rendering;

namespace Engine.Backends.Raylib;

/// <summary>Decodes PNG files into Raylib images in main memory with their mipmap levels and where they hold ink, ready for the window
/// to upload.</summary>
internal sealed class RaylibImageDecoder : IImageDecoder
{
    public DecodedImage Decode(string name, byte[] png)
    {
        var image = RaylibResources.DecodeWithMipmaps(name, png);
        return new DecodedImage(name, image.Width, image.Height, image, RaylibResources.FreeImage) { Ink = RaylibResources.InkOf(image, image.Mipmaps) };
    }

    public DecodedImage DecodeDrawnArea(string name, byte[] png)
    {
        var (image, kept, whole) = RaylibResources.DecodeDrawnAreaWithMipmaps(name, png);
        return new DecodedImage(name, image.Width, image.Height, image, RaylibResources.FreeImage)
        {
            Kept = kept,
            WholeSize = whole,
            Ink = RaylibResources.InkOf(image, image.Mipmaps),
        };
    }
}
