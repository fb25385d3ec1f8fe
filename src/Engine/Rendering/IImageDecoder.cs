namespace Engine.Rendering;

/// <summary>Decodes image files for a backend; safe on any thread and without a window.</summary>
public interface IImageDecoder
{
    /// <summary>Throws <see cref="InvalidDataException"/> when the bytes are not a readable PNG image.</summary>
    DecodedImage Decode(string name, byte[] png);
}
