/*
 * SetBool switches the glow on or off and Update moves its colour while it is on. Both share the
 * breath time, which doubles as the running flag.
 */
using Engine.Animation;
using Engine.Rendering;

namespace Match3;

/// <summary>The default tile's outline animation: while "RUN" is on, the tile's hint glow shows and breathes, stepped each frame
/// without making anything new.</summary>
public sealed class TileHintAnimator : TweenAnimator
{
    public const string GlowName = "HintGlow";
    public static readonly Color GlowColor = new(255, 205, 110, 235);
    public const float BreathHalfPeriod = 0.45f;

    private static readonly Color FaintColor = GlowColor with { A = 110 };

    private BoardSprite? _glow;
    /// <summary>
    /// Seconds since the glow was switched on; any negative value means stopped.
    /// </summary>
    private float _breathTime = -1;

    public bool IsRunning => _breathTime >= 0;

    public override void SetBool(string name, bool value)
    {
        _glow ??= Transform.Find(GlowName)?.GameObject.GetComponent<BoardSprite>();
        // Asking for the state already held does nothing, so a repeated "RUN" does not restart the
        // breath.
        if (name != TileHintController.RunParameter || _glow is null || value == IsRunning)
            return;
        _glow.Visible = value;
        _breathTime = value ? 0 : -1;
        if (value)
            _glow.Color = FaintColor;
    }

    protected override void Update()
    {
        if (!IsRunning || _glow is null)
            return;
        _breathTime += Runtime.Time.DeltaTime;
        // Only alpha moves, between 110 and 235, because the two colours share their other
        // channels.
        _glow.Color = Tweens.Lerp(FaintColor, GlowColor, Easing.PingPong(Ease.InOutSine, _breathTime, BreathHalfPeriod));
    }
}
