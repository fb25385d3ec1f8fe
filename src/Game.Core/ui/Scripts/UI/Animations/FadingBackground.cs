using System.Collections;
using Engine.Animation;
using Engine.Routines;
using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Common;

/// <summary>A full-screen dimming layer: fades its image's colour to the faded-in colour or back to the faded-out one; a new fade
/// replaces the one running.</summary>
public sealed class FadingBackground : Component
{
    private Routine? _running;

    public Image? BackgroundImage { get; set; }
    public Color FadeInTargetColor { get; set; } = Color.Black.WithAlpha(170);
    public Color FadeOutTargetColor { get; set; } = Color.Clear;
    public float Duration { get; set; } = 0.25f;
    public bool IsFading { get; private set; }

    public void FadeIn() => FadeTo(FadeInTargetColor);

    public void FadeOut() => FadeTo(FadeOutTargetColor);

    /// <summary>Stops a running fade and shows the faded-out colour at once.</summary>
    public void ClearNow()
    {
        StopRoutine(_running);
        IsFading = false;
        if (BackgroundImage is not null)
            BackgroundImage.Color = FadeOutTargetColor;
    }

    private void FadeTo(Color target)
    {
        StopRoutine(_running);
        IsFading = true;
        _running = StartRoutine(Fading(target));
    }

    private IEnumerator Fading(Color target)
    {
        var start = BackgroundImage?.Color ?? target;
        for (var elapsed = 0f; elapsed < Duration; elapsed += Runtime.Time.DeltaTime)
        {
            if (BackgroundImage is not null)
                BackgroundImage.Color = Tweens.Lerp(start, target, Math.Clamp(elapsed / Duration, 0, 1));
            yield return null;
        }
        if (BackgroundImage is not null)
            BackgroundImage.Color = target;
        IsFading = false;
    }
}
