using System.Numerics;

namespace Common.TutorialKit;

/// <summary>A moving hand pointing at a named target, optionally travelling to a destination object.</summary>
public sealed class TutorialGestureData
{
    public string TargetName = "";
    public string DestinationName = "";
    public AnimationType AnimationType;
    public AnimationSetting AnimationSetting;
    public float Duration;
    public float HideTime;
    public Vector2 SizeDelta = new(100, 100);
    public Side Side;
    public Vector2 Offset;
    public bool WaitForGraphicAnimation;
}
