/*
 * Starts and stops a looping colour tween on the glow sprite; the stored tween doubles as the
 * running flag, so repeating the same value does not restart the breath.
 */
using Engine;
using Engine.Animation;
using Engine.Rendering;

namespace Match3;

/// <summary>The default tile's outline animation: while "RUN" is on, the tile's hint glow shows and breathes.</summary>
public sealed class TileHintAnimator : TweenAnimator
{
    public const string GlowName = "HintGlow";
    public static readonly Color GlowColor = new(255, 205, 110, 235);
    public const float BreathHalfPeriod = 0.45f;

    private BoardSprite? glow;
    private Tween? breath;

    public bool IsRunning => breath is not null;

    public override void SetBool(string name, bool value)
    {
        // Looked up again on each call until the glow is found; without one the call does nothing.
        glow ??= Transform.Find(GlowName)?.GameObject.GetComponent<BoardSprite>();
        if (name != TileHintController.RunParameter || glow is null || value == IsRunning)
            return;
        breath?.Kill();
        breath = null;
        glow.Visible = value;
        if (!value)
            return;
        var faint = GlowColor with { A = 110 };
        glow.Color = faint;
        // Yoyo with -1 loops swings alpha from 110 to 235 and back in 0.9 seconds, endlessly until
        // Kill.
        breath = Tweens.To(() => glow.Color, c => glow.Color = c, GlowColor, BreathHalfPeriod, GameObject).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
