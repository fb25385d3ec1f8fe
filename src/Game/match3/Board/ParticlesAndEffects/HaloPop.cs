/*
 * Plays a one-shot tween when the component is enabled: the scale runs from StartScale to EndScale
 * while the sprite's alpha falls to zero, and the completion callback destroys the object.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;

namespace Match3;

/// <summary>A halo that swells and fades once when shown, then removes its object.</summary>
public sealed class HaloPop : Component
{
    public float StartScale { get; set; } = 0.5f;
    public float EndScale { get; set; } = 1.6f;
    public float Duration { get; set; } = 0.3f;

    protected override void OnEnable()
    {
        if (GetComponent<SpriteRenderer>() is not { } halo)
            return;
        // The fade multiplies this captured alpha, so a halo that starts at 200 is at 100 when t
        // is 0.5.
        var colour = halo.Color;
        Transform.LocalScale = new Vector3(StartScale, StartScale, 1);
        Tweens.To(() => 0f, t =>
        {
            var scale = StartScale + (EndScale - StartScale) * t;
            Transform.LocalScale = new Vector3(scale, scale, 1);
            halo.Color = colour with { A = (byte)(colour.A * (1 - t)) };
        }, 1f, Duration, GameObject).SetEase(Ease.OutCubic).OnComplete(() => Runtime.Destroy(GameObject));
    }
}
