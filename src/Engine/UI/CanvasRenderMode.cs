namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything else.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn with the world camera, before the overlay canvases.</summary>
    ScreenSpaceCamera,
}
