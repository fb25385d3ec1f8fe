/*
 * Plays a flourish made of an animator trigger, a sound and a UI particle, each skipped when it is
 * not configured. Play fires them in that order and leaves making the particle to the shared
 * UIParticleFactory, either pooled under ParticlesParent or as a single instance kept in
 * _activeParticle. On destruction the parent is removed from the factory again.
 */
using Engine.Animation;

namespace Common;

/// <summary>Plays an animation trigger, a sound and a UI particle together, pooled per particle parent or as a single instance.</summary>
public class UIFlourish : Component
{
    private OstraUIParticle? _activeParticle;

    public Animator? Animator { get; set; }
    public string AnimationPlayName { get; set; } = "";
    public Transform? ParticlesParent { get; set; }
    public Func<Transform, OstraUIParticle>? UiParticlePrefab { get; set; }
    public int PoolLimit { get; set; } = -1;
    public bool RestartForRepeat { get; set; }
    public string SoundId { get; set; } = "";

    /// <summary>
    /// Set only by an unpooled Play; pooled plays leave it as it was.
    /// </summary>
    public OstraUIParticle? ActiveParticle => _activeParticle;

    public void PlayPooled() => Play(true, true);

    public void Play(bool isPooled, bool playAnimation)
    {
        if (playAnimation)
            PlayAnimation();
        if (!string.IsNullOrEmpty(SoundId))
            SoundManager.SoundManager.Existing?.Play(SoundId, false);
        // Animation and sound have already started by now, so a missing prefab, parent or factory
        // costs only the particle.
        if (UiParticlePrefab is null || ParticlesParent is null || UIParticleFactory.Instance is not { } factory)
            return;
        if (isPooled)
            factory.CreatePooledAndPlay(ParticlesParent, UiParticlePrefab, PoolLimit, RestartForRepeat);
        else
            _activeParticle = factory.CreateSingleInstance(ParticlesParent, UiParticlePrefab);
    }

    public virtual void PlayAnimation()
    {
        if (!string.IsNullOrEmpty(AnimationPlayName))
            Animator?.SetTrigger(AnimationPlayName);
    }

    public void SetParticleParent(Transform? target)
    {
        if (target is not null)
            ParticlesParent = target;
    }

    /// <summary>
    /// Deactivates the parent object itself, which hides everything else below it too; nothing in
    /// this class turns it back on.
    /// </summary>
    public void HideAllParticles() => ParticlesParent?.GameObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (ParticlesParent is not null)
            UIParticleFactory.Instance?.RemoveParent(ParticlesParent);
    }
}
