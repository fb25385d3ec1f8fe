using System.Numerics;
using Engine.Animation;

namespace Match3;

/// <summary>The short moves a special piece's look makes: a squash on a hit and a flip that swaps its look halfway.</summary>
public static class VariantMotion
{
    public const float SquashSeconds = 0.2f;
    public const float FlipSeconds = 0.3f;
    private const float SquashDepth = 0.16f;

    /// <summary>Squashes the look and lets it spring back, then calls <paramref name="onComplete"/>.</summary>
    public static void Squash(Component look, Action? onComplete = null)
    {
        var transform = look.Transform;
        Tweens.Kill(look.GameObject, complete: true);
        Tweens.To(() => 0f, t =>
        {
            var squash = 1f - SquashDepth * MathF.Sin(MathF.PI * t);
            transform.LocalScale = new Vector3(2f - squash, squash, 1);
        }, 1f, SquashSeconds, look.GameObject).OnComplete(() =>
        {
            transform.LocalScale = Vector3.One;
            onComplete?.Invoke();
        });
    }

    /// <summary>Turns the look edge-on, calls <paramref name="atMiddle"/> to swap it, and turns it back.</summary>
    public static void Flip(Component look, Action atMiddle)
    {
        var transform = look.Transform;
        Tweens.Kill(look.GameObject, complete: true);
        var swapped = false;
        Tweens.To(() => 0f, t =>
        {
            if (!swapped && t >= 0.5f)
            {
                swapped = true;
                atMiddle();
            }
            transform.LocalScale = new Vector3(Math.Max(0.05f, MathF.Abs(MathF.Cos(MathF.PI * t))), 1, 1);
        }, 1f, FlipSeconds, look.GameObject).OnComplete(() =>
        {
            transform.LocalScale = Vector3.One;
            if (!swapped)
                atMiddle();
        });
    }
}
