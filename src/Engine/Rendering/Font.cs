namespace Engine.Rendering;

/// <summary>A loaded font face; null in a draw call means the backend's built-in font.</summary>
public sealed class Font(string name, int baseSize)
{
    public string Name { get; } = name;

    /// <summary>The pixel size the glyphs were rasterised at.</summary>
    public int BaseSize { get; } = baseSize;

    internal object? BackendHandle { get; set; }
}
