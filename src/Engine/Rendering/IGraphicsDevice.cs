namespace Engine.Rendering;

/// <summary>The resources a backend owns: textures, fonts, render textures and their pixels.
/// Both backends implement it beside <see cref="IRenderBackend"/>, with their decoder.</summary>
public interface IGraphicsDevice : IImageDecoder
{
    /// <summary>Decodes PNG bytes into a texture; throws <see cref="InvalidDataException"/> when they are not a readable image.</summary>
    Texture LoadTexture(string name, byte[] png);

    /// <summary>Makes a texture of an image decoded ahead by this backend's decoder, and frees the decoded pixels.</summary>
    Texture LoadTexture(DecodedImage image);

    /// <summary>Makes a texture from rows of pixels, top row first.</summary>
    Texture CreateTexture(string name, int width, int height, ReadOnlySpan<Color> pixels);

    void ReleaseTexture(Texture texture);

    /// <summary>After many textures were released at once: gives the memory they freed back to the system where the backend can.</summary>
    void ReturnFreedMemory()
    {
    }

    /// <summary>Rasterises a TTF font at a pixel size; throws <see cref="InvalidDataException"/> when the bytes are not a font.</summary>
    Font LoadFont(string name, byte[] ttf, int pixelSize);

    void ReleaseFont(Font font);

    RenderTexture CreateRenderTexture(string name, int width, int height);

    void ReleaseRenderTexture(RenderTexture target);

    /// <summary>Sends the draws that follow into the render texture, cleared first unless <paramref name="clear"/> is null, until <see cref="EndRenderTexture"/>.</summary>
    void BeginRenderTexture(RenderTexture target, Color? clear);

    void EndRenderTexture();

    /// <summary>The pixels of a render texture, top row first.</summary>
    Color[] ReadPixels(RenderTexture target);

    /// <summary>Writes a render texture as a PNG file.</summary>
    void SavePng(RenderTexture target, string path);

    /// <summary>Saves the next rendered frame of the screen as a PNG file.</summary>
    void RequestScreenshot(string path);
}
