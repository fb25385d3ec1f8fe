namespace Engine.Rendering;

/// <summary>A texture that cameras and draw lists render into; <see cref="Texture"/> draws it like any other texture.</summary>
public sealed class RenderTexture(string name, int width, int height, Texture texture)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public Texture Texture { get; } = texture;
    public bool IsReleased { get; internal set; }

    internal object? BackendHandle { get; set; }
}
