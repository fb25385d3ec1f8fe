namespace Engine.Rendering;

/// <summary>Decodes image files for a backend; safe on any thread and without a window.</summary>
public interface IImageDecoder
{
    /// <summary>Throws <see cref="InvalidDataException"/> when the bytes are not a readable PNG image.</summary>
    DecodedImage Decode(string name, byte[] png);

    /// <summary>Decodes only the part of the image with visible pixels (see <see cref="DrawnArea"/>); its place in the whole image is
    /// the result's <see cref="DecodedImage.Kept"/>. A decoder that cannot crop keeps the whole image.</summary>
    DecodedImage DecodeDrawnArea(string name, byte[] png) => Decode(name, png);
}
