/*
 * Plays one swell and fade per activation: OnEnable stores the colour and restarts the clock, and
 * Update eases scale and alpha until it deactivates the object.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Match3;

/// <summary>A halo that swells and fades once when shown, then hides its object with its colour put back for the next showing.</summary>
public sealed class HaloPop : Component
{
    private SpriteRenderer? _halo;
    private Color _colour;
    private float _age;

    public float StartScale { get; set; } = 0.5f;
    public float EndScale { get; set; } = 1.6f;
    public float Duration { get; set; } = 0.3f;

    protected override void OnEnable()
    {
        _halo = GetComponent<SpriteRenderer>();
        if (_halo is null)
            return;
        _colour = _halo.Color;
        _age = 0;
        Transform.LocalScale = new Vector3(StartScale, StartScale, 1);
    }

    protected override void Update()
    {
        if (_halo is null)
            return;
        _age += Runtime.Time.DeltaTime;
        var progress = Duration <= 0 ? 1 : Math.Min(1, _age / Duration);
        // Ease-out moves fast first: with the default scales, half time gives 0.875, so scale
        // 1.4625 and an eighth of the alpha left.
        var eased = Easing.Evaluate(Ease.OutCubic, progress);
        var scale = StartScale + (EndScale - StartScale) * eased;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        _halo.Color = _colour with { A = (byte)(_colour.A * (1 - eased)) };
        if (progress < 1)
            return;
        // OnEnable reads the colour afresh, so leaving it faded would make the next showing
        // invisible.
        _halo.Color = _colour;
        GameObject.SetActive(false);
    }
}
