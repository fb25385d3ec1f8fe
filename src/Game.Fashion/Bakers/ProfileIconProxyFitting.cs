using System.Numerics;
using Engine.UI;

namespace Fashion;

/// <summary>Places a borrowed portrait proxy under a UI rectangle so its tile fills the rectangle.</summary>
public static class ProfileIconProxyFitting
{
    public static void Fit(BakedNodeProxyBase proxy, Component holder)
    {
        var rect = proxy.GameObject.GetOrAddComponent<RectTransform>();
        proxy.Transform.SetParent(holder.Transform, keepWorldPose: false);
        rect.Stretch();
        proxy.Transform.LocalPosition = Vector3.Zero;
        proxy.Transform.LocalRotation = 0;
    }
}
