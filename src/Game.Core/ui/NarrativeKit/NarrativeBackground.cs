/*
 * Fades a stretched backdrop image by changing the alpha of white. FadeIn and FadeOut start a run
 * by zeroing the elapsed time, and Update carries it on frame by frame. NarrativeRunner polls
 * IsFading to hold its phases back until the run is over.
 */
using Engine.UI;
using Color = Engine.Rendering.Color;

namespace Common.NarrativeKit;

/// <summary>The narrative's backdrop: it fades in when the first stage is set up and out when the narrative exits.</summary>
public sealed class NarrativeBackground : Component
{
    private static readonly Color Clear = new(255, 255, 255, 0);
    private static readonly Color Shown = new(255, 255, 255, 235);

    private Image _image = null!;
    private float _duration;
    /// <summary>
    /// Seconds into the running fade; negative means none runs, which IsFading and Update both
    /// test.
    /// </summary>
    private float _elapsed = -1;
    private Color _from;
    private Color _to;

    public static NarrativeBackground Create(Component parent, string art, float fadeSeconds)
    {
        var rect = UiParts.Stretched("Backdrop", parent);
        var background = rect.GameObject.AddComponent<NarrativeBackground>();
        background._image = UiParts.Art(rect, art, ImageType.Simple);
        background._image.Color = Clear;
        background._duration = fadeSeconds;
        return background;
    }

    public bool IsFading() => _elapsed >= 0;

    public void FadeIn() => Fade(Clear, Shown);

    public void FadeOut() => Fade(Shown, Clear);

    /// <summary>Without a duration the colour is set at once.</summary>
    private void Fade(Color from, Color to)
    {
        if (_duration <= 0)
        {
            _image.Color = to;
            return;
        }
        (_from, _to, _elapsed) = (from, to, 0);
    }

    protected override void Update()
    {
        if (_elapsed < 0)
            return;
        // Tested before time is added: with a duration of 0.5 and frames of 0.25, passes see 0,
        // 0.25, 0.5 and 0.75, and the fourth ends the fade.
        if (_elapsed > _duration)
        {
            _image.Color = _to;
            _elapsed = -1;
            return;
        }
        var t = Math.Clamp(_elapsed / _duration, 0, 1);
        // Halfway through a fade-in this is 0 + 235 * 0.5 = 117.5, rounded to 118.
        _image.Color = new Color(255, 255, 255, (byte)MathF.Round(_from.A + (_to.A - _from.A) * t));
        _elapsed += Runtime.Time.DeltaTime;
    }
}
