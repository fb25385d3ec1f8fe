namespace Engine.Rendering;

public enum SpriteMaskInteraction
{
    None,

    /// <summary>Drawn only inside the nearest <see cref="SpriteMask"/> above it; hidden when there is none.</summary>
    VisibleInsideMask,
}
