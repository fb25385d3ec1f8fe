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

    private BoardSprite? _glow;
    private Tween? _breath;

    public bool IsRunning => _breath is not null;

    public override void SetBool(string name, bool value)
    {
        _glow ??= Transform.Find(GlowName)?.GameObject.GetComponent<BoardSprite>();
        if (name != TileHintController.RunParameter || _glow is null || value == IsRunning)
            return;
        _breath?.Kill();
        _breath = null;
        _glow.Visible = value;
        if (!value)
            return;
        var faint = GlowColor with { A = 110 };
        _glow.Color = faint;
        _breath = Tweens.To(() => _glow.Color, c => _glow.Color = c, GlowColor, BreathHalfPeriod, GameObject).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
