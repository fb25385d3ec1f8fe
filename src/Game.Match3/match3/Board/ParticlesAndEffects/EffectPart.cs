using Engine.Particles;

namespace Match3;

/// <summary>A part of an effect that hides its own object when done: when its particles have played out, or after
/// <see cref="Lifetime"/> seconds when it has none.</summary>
public sealed class EffectPart : Component
{
    private float _age;

    public float Lifetime { get; set; } = 1f;

    protected override void OnEnable()
    {
        _age = 0;
        GetComponent<ParticleEmitter>()?.Play();
    }

    protected override void Update()
    {
        _age += Runtime.Time.DeltaTime;
        var done = GetComponent<ParticleEmitter>() is { } emitter ? !emitter.IsAlive() : _age >= Lifetime;
        if (done)
            GameObject.SetActive(false);
    }
}
