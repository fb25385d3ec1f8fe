/*
 * Animates a text label upwards while fading it out. Init places it and sets the text, and either
 * starts the animation or leaves that to a later Animate call. Update then derives position and
 * alpha from the elapsed time and destroys the object at the end.
 */
using System.Numerics;
using Engine.UI;

namespace Common;

/// <summary>"+amount" shown where a reward appears: it rises a little and fades, then removes itself.</summary>
public class RewardUIEarnedText : Component
{
    public const float Seconds = 1.2f;
    public const float Rise = 60;

    /// <summary>
    /// Negative means not started, which makes Update return at once.
    /// </summary>
    private float _elapsed = -1;
    private Vector2 _from;

    public TextElement? Text { get; set; }

    public void Init(Vector2 position, string text, bool animateImmediately)
    {
        if (GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = position;
        if (Text is not null)
            Text.Text = text;
        if (animateImmediately)
            Animate();
    }

    public void Animate()
    {
        _elapsed = 0;
        _from = GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
    }

    protected override void Update()
    {
        if (_elapsed < 0)
            return;
        _elapsed += Runtime.Time.DeltaTime;
        var t = Math.Clamp(_elapsed / Seconds, 0f, 1f);
        if (GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = _from + new Vector2(0, Rise * t);
        // Halfway, at 0.6 seconds, the label has risen 30 units and its alpha is 127.
        if (Text is not null)
            Text.Color = Text.Color with { A = (byte)(255 * (1 - t)) };
        if (t >= 1)
            Destroy(GameObject);
    }
}
