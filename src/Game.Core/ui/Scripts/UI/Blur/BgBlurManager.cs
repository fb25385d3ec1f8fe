/*
 * Moves the blur from a previous to a destination value on a clock running from 0 to 1, and writes
 * it with the tint to the panel. SetBlur, also reached through the static SetBlurPercent, sets
 * both ends and restarts the clock; Update advances it and goes idle by setting the speed to 0.
 * With no current manager the static call does nothing.
 */
using Engine.Rendering;

namespace Common;

/// <summary>Blurs and tints the scene's background, blending toward a target at a given speed (blends per second). The first
/// instance is the current one; later copies remove their object.</summary>
public sealed class BgBlurManager : Component
{
    public const float MAX_BLUR_BIAS = 4.25f;
    private const float LongestBlendedFrame = 0.1f;

    public IBlurPanel? BlurPanel { get; set; }
    public float CurrentBlurPercent { get; private set; }
    public float PreviousBlurPercent { get; private set; }
    public float DestinationBlurPercent { get; private set; }
    public Color PreviousColor { get; private set; } = Color.White;
    public Color? DestinationColor { get; private set; }
    public float CurrentBlendSpeed { get; private set; } = 1;
    public float CurrentTime { get; private set; }

    /// <summary>Shown only while the target blur is exactly 0.</summary>
    public List<GameObject> _disableWhenBlurred { get; } = [];

    public static BgBlurManager? CurrentBlurManagerInstance =>
        Runtime.CurrentOrNull?.Singletons.Get<BgBlurManager>() is { IsDestroyed: false } current ? current : null;

    public static void SetBlurPercent(float NewBlurPercent, Color? color, float BlendSpeed) =>
        CurrentBlurManagerInstance?.SetBlur(NewBlurPercent, color, BlendSpeed);

    protected override void Awake()
    {
        if (CurrentBlurManagerInstance is { } other && !ReferenceEquals(other, this))
        {
            Destroy(GameObject);
            return;
        }
        Runtime.Singletons.Register(this);
    }

    protected override void OnDestroy()
    {
        // A later copy also gets here when its object is destroyed, and must not unregister the
        // instance in use.
        if (ReferenceEquals(Runtime.Singletons.Get<BgBlurManager>(), this))
            Runtime.Singletons.Unregister(this);
    }

    public void SetBlur(float newBlurPercent, Color? color, float blendSpeed)
    {
        // Already at this value: both ends collapse onto it and the clock jumps to its end, while
        // the earlier request's tint and speed stay.
        if (newBlurPercent == CurrentBlurPercent)
        {
            (PreviousBlurPercent, DestinationBlurPercent, CurrentBlurPercent, CurrentTime) = (newBlurPercent, newBlurPercent, newBlurPercent, 1);
            return;
        }
        // A blend already heading there goes on, so repeating a request does not restart it.
        if (newBlurPercent == DestinationBlurPercent)
            return;
        PreviousBlurPercent = CurrentBlurPercent;
        DestinationBlurPercent = newBlurPercent;
        PreviousColor = BlurPanel?.Color ?? PreviousColor;
        CurrentTime = 0;
        DestinationColor = color;
        CurrentBlendSpeed = blendSpeed;
        foreach (var shown in _disableWhenBlurred)
            shown.SetActive(newBlurPercent == 0);
    }

    protected override void Update()
    {
        var frame = Runtime.Time.DeltaTime;
        // A frame of 0.1 seconds or more is not counted, so a hitch pauses the blend instead of
        // throwing it ahead.
        if (CurrentBlendSpeed == 0 || frame >= LongestBlendedFrame)
            return;
        CurrentTime += frame * CurrentBlendSpeed;
        if (CurrentTime >= 1)
        {
            // With the previous value set to the target, a clock of 0 yields the target below;
            // speed 0 stops the updates after this last write.
            CurrentTime = 0;
            PreviousBlurPercent = DestinationBlurPercent;
            PreviousColor = DestinationColor ?? PreviousColor;
            CurrentBlendSpeed = 0;
        }
        var blur = Math.Clamp(PreviousBlurPercent + (DestinationBlurPercent - PreviousBlurPercent) * CurrentTime, 0, 1);
        CurrentBlurPercent = blur;
        if (BlurPanel is null)
            return;
        // Halfway from 0.2 to 0.8 the blur is 0.5, and the panel gets 0.5 * 4.25 = 2.125.
        BlurPanel.BaseBlur = blur * MAX_BLUR_BIAS;
        if (DestinationColor is { } tint)
            BlurPanel.Color = Engine.Animation.Tweens.Lerp(PreviousColor, tint, CurrentTime);
    }
}
