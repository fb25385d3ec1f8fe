using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>Keeps a stretched rectangle's layout at its design height: in a parent shorter than that (a landscape window, a notch
/// taking the top) it is laid out at the design height and scaled down about its centre, so what it holds keeps its places
/// relative to each other and stays inside the parent; in a taller parent it fills it at scale 1.</summary>
public sealed class DesignHeightFit : Component
{
    public float DesignHeight { get; set; }

    protected override void Awake() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (GetComponent<RectTransform>() is not { ParentRect: { } parent } rect || DesignHeight <= 0)
            return;
        var room = parent.Size;
        var scale = room.Y <= 0 ? 1 : Math.Min(1, room.Y / DesignHeight);
        var size = room / scale - room;
        if (rect.SizeDelta == size && rect.Transform.LocalScale.X == scale)
            return;
        rect.SizeDelta = size;
        rect.Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
