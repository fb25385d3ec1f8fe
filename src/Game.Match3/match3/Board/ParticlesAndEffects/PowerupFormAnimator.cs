using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>The default piece's forming animations, one form per trigger, each ending by reporting entry into COMPLETE: a
/// powerup formed by a match or out of a pouch pops from small to a little over its size and back; a booster drops onto the
/// board from above its size, lands a little squashed and bursts as it lands; a win-streak gift spins in from nothing. The
/// form runs in this component's own frames, so a powerup forming allocates nothing; it starts moving in the frame after its
/// trigger.</summary>
public sealed class PowerupFormAnimator : TweenAnimator
{
    public const float StartScale = 0.35f;
    public const float OvershootScale = 1.2f;
    public const float GrowTime = 0.16f;
    public const float SettleTime = 0.12f;

    public static readonly FormShape Pop = new(StartScale, OvershootScale, GrowTime, SettleTime, Turns: 0);
    public static readonly FormShape BoosterDrop = new(2.2f, 0.85f, 0.22f, 0.14f, Turns: 0);
    public static readonly FormShape WinStreakSpin = new(0.05f, 1.25f, 0.3f, 0.14f, Turns: 1);

    private Transform? _look;
    private FormShape _form = Pop;
    private float _elapsed;
    private int _startFrame;
    private bool _raisesBurst;

    public bool IsPlaying { get; private set; }
    public FormShape Form => _form;

    /// <summary>The scales a form runs through and the whole turns it spins while it grows.</summary>
    public sealed record FormShape(float From, float Peak, float GrowTime, float SettleTime, int Turns);

    public static FormShape FormOf(string trigger) => trigger switch
    {
        nameof(PowerupFormAnimationController.AnimationState.BOOSTER) => BoosterDrop,
        nameof(PowerupFormAnimationController.AnimationState.WIN_STREAK) => WinStreakSpin,
        _ => Pop,
    };

    public override void SetTrigger(string name)
    {
        if (GetComponentInParent<Piece>()?.GetCurrentPieceVariant()?.Transform is not { } look)
            return;
        if (IsPlaying && _look is { } interrupted)
            Rest(interrupted);
        _look = look;
        _form = FormOf(name);
        _elapsed = 0;
        _startFrame = Runtime.Time.FrameCount;
        _raisesBurst = _form == BoosterDrop;
        IsPlaying = true;
        SetScale(look, _form.From);
    }

    protected override void Update()
    {
        if (!IsPlaying || Runtime.Time.FrameCount == _startFrame || _look is not { } look)
            return;
        _elapsed += Runtime.Time.DeltaTime;
        if (_raisesBurst && _elapsed >= _form.GrowTime)
        {
            _raisesBurst = false;
            GetComponent<PowerupFormAnimationController>()?.CreateBoosterParticles();
        }
        if (_elapsed < _form.GrowTime)
        {
            var progress = _elapsed / _form.GrowTime;
            SetScale(look, Lerp(_form.From, _form.Peak, Easing.Evaluate(Ease.OutQuad, progress)));
            look.LocalRotation = 360f * _form.Turns * Easing.Evaluate(Ease.OutQuad, progress);
            return;
        }
        look.LocalRotation = 0;
        if (_elapsed < _form.GrowTime + _form.SettleTime)
        {
            SetScale(look, Lerp(_form.Peak, 1f, Easing.Evaluate(Ease.InOutSine, (_elapsed - _form.GrowTime) / _form.SettleTime)));
            return;
        }
        Rest(look);
        Stop();
        GetComponent<AnimatorStateHandler>()?.OnStateEntered((int)PowerupFormAnimationController.AnimationState.COMPLETE);
    }

    private void Stop()
    {
        IsPlaying = false;
        _look = null;
    }

    private static void Rest(Transform look)
    {
        SetScale(look, 1f);
        look.LocalRotation = 0;
    }

    private static float Lerp(float from, float to, float progress) => from + (to - from) * progress;

    private static void SetScale(Transform look, float scale) => look.LocalScale = new Vector3(scale, scale, 1);
}
