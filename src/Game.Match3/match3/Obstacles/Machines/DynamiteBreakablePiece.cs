using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>One stick of dynamite in a dynamite box: coloured, shaking while its box is hit, flying off when it breaks.</summary>
public sealed class DynamiteBreakablePiece : BreakablePiece
{
    public enum AnimationState
    {
        NONE = 0,
        BREAK = 1,
        SHAKE = 2,
        DONE = 3,
    }

    public const float BreakSeconds = 0.3f;
    public const float ShakeSeconds = 0.25f;

    public bool IsBroken { get; private set; }

    public AnimationState State { get; private set; }

    /// <summary>The stick pops up out of the box, spinning and fading; it hides at the end.</summary>
    public override void Break()
    {
        IsBroken = true;
        State = AnimationState.BREAK;
        Tweens.Kill(GameObject);
        var start = Transform.LocalPosition;
        var spin = start.X < 0 ? 1f : -1f;
        var sprite = Renderer;
        Tweens.To(() => 0f, t =>
        {
            Transform.LocalPosition = start + new Vector3(0.3f * spin * t, 0.9f * t, 0);
            Transform.LocalRotation = 200f * spin * t;
            if (sprite is not null)
                sprite.Color = sprite.Color with { A = (byte)(255 * (1 - t)) };
        }, 1f, BreakSeconds, GameObject).OnComplete(() =>
        {
            State = AnimationState.DONE;
            Hide();
        });
    }

    public void Shake()
    {
        if (IsBroken)
            return;
        State = AnimationState.SHAKE;
        Tweens.Kill(GameObject, complete: true);
        Tweens.To(() => 0f, t => Transform.LocalRotation = 10f * MathF.Sin(MathF.PI * 4 * t) * (1 - t), 1f, ShakeSeconds, GameObject)
            .OnComplete(() =>
            {
                Transform.LocalRotation = 0;
                State = AnimationState.NONE;
            });
    }
}
