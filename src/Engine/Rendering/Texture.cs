namespace Engine.Rendering;

/// <summary>An image in the backend's memory. Headless textures have no backend handle.</summary>
public sealed class Texture(string name, int width, int height)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public bool IsReleased { get; internal set; }

    /// <summary>The backend's own object for this texture (a Raylib texture in the window).</summary>
    internal object? BackendHandle { get; set; }

    /// <summary>True for the colour buffer of a render texture, which the window stores bottom row first.</summary>
    internal bool IsRenderTarget { get; init; }

    /// <summary>Every pixel is fully opaque, so that the texture drawn untinted hides whatever lies under it.</summary>
    internal bool IsOpaque { get; init; }
}
