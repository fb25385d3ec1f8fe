using System.Numerics;
using Engine.UI;

namespace Fashion;

public sealed partial class AvatarCreationManager
{
    /// <summary>The layer drawn above the darkening overlays.</summary>
    public AvatarCreationOverlayLayer? AboveOverlayParent { get; set; }

    public void MoveTransformAboveOverlay(RectTransform rect, Vector2 canvasPosition) => AboveOverlayParent?.MoveAbove(rect, canvasPosition);

    /// <summary>The avatar's frame above the overlay, where it stands.</summary>
    public void MoveOutfitAboveOverlay()
    {
        if (OutfitRenderer?.GetComponent<RectTransform>() is { } frame)
            MoveTransformAboveOverlay(frame, frame.CanvasPivot);
    }

    public void RestoreOutfitLayering()
    {
        if (OutfitRenderer?.GetComponent<RectTransform>() is { } frame)
            AboveOverlayParent?.Restore(frame);
    }
}
