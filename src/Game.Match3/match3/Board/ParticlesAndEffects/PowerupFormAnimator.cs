using System.Numerics;
using Common;
using Engine;
using Engine.Animation;

namespace Match3;

/// <summary>The default piece's forming animations: each trigger pops the piece's current look from small to a little over its
/// size and back, then reports entry into COMPLETE. A booster's pop raises its burst halfway. The pop runs in this component's
/// own frames, so a powerup forming allocates nothing; it starts moving in the frame after its trigger.</summary>
public sealed class PowerupFormAnimator : TweenAnimator
{
    public const float StartScale = 0.35f;
    public const float OvershootScale = 1.2f;
    public const float GrowTime = 0.16f;
    public const float SettleTime = 0.12f;

    private Transform? _look;
    private float _elapsed;
    private int _startFrame;
    private bool _raisesBurst;

    public bool IsPlaying { get; private set; }

    public override void SetTrigger(string name)
    {
        if (GetComponentInParent<Piece>()?.GetCurrentPieceVariant()?.Transform is not { } look)
            return;
        if (IsPlaying && _look is { } interrupted)
            SetScale(interrupted, 1f);
        _look = look;
        _elapsed = 0;
        _startFrame = Runtime.Time.FrameCount;
        _raisesBurst = name == nameof(PowerupFormAnimationController.AnimationState.BOOSTER);
        IsPlaying = true;
        SetScale(look, StartScale);
    }

    protected override void Update()
    {
        if (!IsPlaying || Runtime.Time.FrameCount == _startFrame || _look is not { } look)
            return;
        _elapsed += Runtime.Time.DeltaTime;
        if (_raisesBurst && _elapsed >= GrowTime)
        {
            _raisesBurst = false;
            GetComponent<PowerupFormAnimationController>()?.CreateBoosterParticles();
        }
        if (_elapsed < GrowTime)
        {
            SetScale(look, Lerp(StartScale, OvershootScale, Easing.Evaluate(Ease.OutQuad, _elapsed / GrowTime)));
            return;
        }
        if (_elapsed < GrowTime + SettleTime)
        {
            SetScale(look, Lerp(OvershootScale, 1f, Easing.Evaluate(Ease.InOutSine, (_elapsed - GrowTime) / SettleTime)));
            return;
        }
        SetScale(look, 1f);
        Stop();
        GetComponent<AnimatorStateHandler>()?.OnStateEntered((int)PowerupFormAnimationController.AnimationState.COMPLETE);
    }

    private void Stop()
    {
        IsPlaying = false;
        _look = null;
    }

    private static float Lerp(float from, float to, float progress) => from + (to - from) * progress;

    private static void SetScale(Transform look, float scale) => look.LocalScale = new Vector3(scale, scale, 1);
}
