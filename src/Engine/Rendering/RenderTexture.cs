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

    /// <summary>How many passes the device began into this texture.</summary>
    internal int Passes { get; set; }

    /// <summary>The camera pass that drew the texture's picture, and <see cref="Passes"/> after it; none while unknown.</summary>
    internal (DrawRecording Pass, int Passes)? Picture { get; set; }
}
