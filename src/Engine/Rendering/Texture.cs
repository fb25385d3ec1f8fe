namespace Engine.Rendering;

/// <summary>An image in the backend's memory. Headless textures have no backend handle.</summary>
public sealed class Texture(string name, int width, int height)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public bool IsReleased { get; internal set; }

    /// <summary>False while a texture loaded from a file has let go of its pixels; the next draw or load reads them again.</summary>
    public bool IsResident => !IsEvicted;

    internal bool IsEvicted { get; set; }

    /// <summary>The frame of its last draw or load, for a texture whose pixels can be let go of.</summary>
    internal int LastUsedFrame { get; set; }

    /// <summary>What keeps this texture's pixels and reads them again; null for textures that always stay.</summary>
    internal Assets.TextureResidency? Residency { get; set; }

    /// <summary>The backend's own object for this texture (a Raylib texture in the window).</summary>
    internal object? BackendHandle { get; set; }

    /// <summary>True for the colour buffer of a render texture, which the window stores bottom row first.</summary>
    internal bool IsRenderTarget { get; init; }

    /// <summary>Every pixel is fully opaque, so that the texture drawn untinted hides whatever lies under it.</summary>
    internal bool IsOpaque { get; init; }

    /// <summary>Where the pixels hold ink, for a batch that lets quads whose inked parts do not meet change places; null when unknown.</summary>
    internal InkMask? Ink { get; init; }

    /// <summary>Called by a backend as it draws the texture: reads its pixels again when they were let go of.</summary>
    internal void MarkDrawn() => Residency?.Use(this);

    /// <summary>Hands the backend's object to a stand-in that the device can release, leaving this texture without pixels.</summary>
    internal Texture DetachPixels()
    {
        var husk = new Texture(Name, Width, Height) { BackendHandle = BackendHandle };
        BackendHandle = null;
        IsEvicted = true;
        return husk;
    }

    /// <summary>Takes the backend's object of a texture just loaded from the same file.</summary>
    internal void AdoptPixels(Texture fresh)
    {
        BackendHandle = fresh.BackendHandle;
        fresh.BackendHandle = null;
        IsEvicted = false;
    }
}
