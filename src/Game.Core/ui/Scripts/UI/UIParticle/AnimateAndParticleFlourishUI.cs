using Engine.Animation;

namespace Common;

/// <summary>A one-off flourish: fires its animator's start trigger and makes its effect under the particles parent, unpooled;
/// the effect stays where it was made.</summary>
public sealed class AnimateAndParticleFlourishUI : Component
{
    public Func<Transform, GameObject>? EffectsPrefab { get; set; }
    public Transform? ParticlesParent { get; set; }
    public Animator? Animator { get; set; }
    public string AnimationStartTriggerName { get; set; } = "";

    public void Play()
    {
        if (Animator is not null && AnimationStartTriggerName.Length > 0)
            Animator.SetTrigger(AnimationStartTriggerName);
        if (EffectsPrefab is not null && ParticlesParent is not null)
            EffectsPrefab(ParticlesParent);
    }

    public void SetParticleParent(Transform? target)
    {
        if (target is not null)
            ParticlesParent = target;
    }
}
