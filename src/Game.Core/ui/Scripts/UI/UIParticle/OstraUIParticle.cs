using Engine.Particles;

namespace Common;

/// <summary>Wraps one UI particle emitter; once its particles are gone it stays stopped for reuse, or destroys itself when marked so.</summary>
public class OstraUIParticle : Component
{
    private ParticleEmitter? _uiParticle;

    public bool DestroyWhenDone { get; set; }

    protected override void Awake() => _uiParticle = GetComponent<ParticleEmitter>();

    public void Play() => _uiParticle?.Play();

    /// <summary>Stops emitting; particles already out finish their lives.</summary>
    public void Stop() => _uiParticle?.Stop(clear: false);

    public void RestartSystem()
    {
        _uiParticle?.Stop(clear: true);
        _uiParticle?.Play();
    }

    public bool HasActiveSystems() => _uiParticle is not null && _uiParticle.IsAlive();

    protected override void Update()
    {
        if (_uiParticle is null || _uiParticle.IsAlive())
            return;
        if (DestroyWhenDone)
            Destroy(GameObject);
    }
}
