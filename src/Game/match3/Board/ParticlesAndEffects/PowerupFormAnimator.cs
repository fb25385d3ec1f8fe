using System.Numerics;
using Common;
using Engine;
using Engine.Animation;

namespace Match3;

/// <summary>The default piece's forming animations as tweens: each trigger pops the piece's current look from small to a little
/// over its size and back, then reports entry into COMPLETE. A booster's pop raises its burst halfway.</summary>
public sealed class PowerupFormAnimator : TweenAnimator
{
    public const float StartScale = 0.35f;
    public const float OvershootScale = 1.2f;
    public const float GrowTime = 0.16f;
    public const float SettleTime = 0.12f;

    public bool IsPlaying { get; private set; }

    public override void SetTrigger(string name)
    {
        if (GetComponentInParent<Piece>()?.GetCurrentPieceVariant()?.Transform is not { } look)
            return;
        Tweens.Kill(GameObject);
        IsPlaying = true;
        var booster = name == nameof(PowerupFormAnimationController.AnimationState.BOOSTER);
        look.LocalScale = new Vector3(StartScale, StartScale, 1);
        var pop = Tweens.Sequence(GameObject)
            .Append(Scale(look, OvershootScale, GrowTime).SetEase(Ease.OutQuad))
            .Append(Scale(look, 1f, SettleTime).SetEase(Ease.InOutSine));
        if (booster)
            pop.Insert(GrowTime, new CallbackTween(0, null).OnComplete(() => GetComponent<PowerupFormAnimationController>()?.CreateBoosterParticles()));
        pop.OnComplete(() =>
        {
            IsPlaying = false;
            GetComponent<AnimatorStateHandler>()?.OnStateEntered((int)PowerupFormAnimationController.AnimationState.COMPLETE);
        });
        pop.OnKill(() => look.LocalScale = Vector3.One);
    }

    private Tween Scale(Transform look, float to, float seconds) =>
        Tweens.To(() => look.LocalScale.X, s => look.LocalScale = new Vector3(s, s, 1), to, seconds, GameObject);
}
