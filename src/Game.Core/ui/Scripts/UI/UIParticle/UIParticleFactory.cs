/*
 * Keeps a dictionary from parent transform to its pool, and plays particles under that parent by
 * making new ones or reusing old ones. CreatePooledAndPlay first lets TryCreatePooled make and
 * play a particle; when that returns null, PlayNextPooled picks one already in the pool.
 * CreateSingleInstance bypasses the pools. An entry stays until RemoveParent is called for its
 * parent, which drops the bookkeeping without touching the particles.
 */
using Engine.Input;
using Engine.Logging;

namespace Common;

/// <summary>Makes UI particles from templates: single self-destroying ones, or pooled ones per parent that are reused once idle.
/// A template is a builder that makes the particle under the given parent.</summary>
public class UIParticleFactory : Component
{
    private readonly Dictionary<Transform, UIParticlePoolInfo> _particlePoolDict = [];

    public static UIParticleFactory? Instance => Runtime.CurrentOrNull?.Singletons.Get<UIParticleFactory>();

    public int PooledParentCount => _particlePoolDict.Count;

    protected override void Awake() => Runtime.Singletons.Register(this);

    protected override void OnDestroy() => Runtime.Singletons.Unregister(this);

    /// <summary>
    /// The poolLimit counts only in the call that creates the parent's pool, which stores it; later
    /// calls are held to the stored limit.
    /// </summary>
    public void CreatePooledAndPlay(Transform parent, Func<Transform, OstraUIParticle> particlePrefab, int poolLimit, bool restart)
    {
        if (TryCreatePooled(parent, particlePrefab, poolLimit) is null)
            PlayNextPooled(parent, restart);
    }

    public OstraUIParticle CreateSingleInstance(Transform parent, Func<Transform, OstraUIParticle> particlePrefab)
    {
        var particle = particlePrefab(parent);
        particle.DestroyWhenDone = true;
        return particle;
    }

    public void RemoveParent(Transform parent) => _particlePoolDict.Remove(parent);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.N))
            Log.Info("[UIParticleFactory] Number of items in the Dictionary: " + _particlePoolDict.Count);
    }

    private OstraUIParticle? TryCreatePooled(Transform parent, Func<Transform, OstraUIParticle> particlePrefab, int poolLimit)
    {
        if (!_particlePoolDict.TryGetValue(parent, out var pool))
        {
            var first = particlePrefab(parent);
            _particlePoolDict[parent] = new UIParticlePoolInfo(first, poolLimit);
            first.Play();
            return first;
        }
        // Dead particles go first, so they neither fill the limit nor get picked for replay by
        // PlayNextPooled.
        pool.PooledParticles.RemoveAll(p => !p.IsAlive());
        // A negative limit does not stop creation; with a limit of 3, three living particles
        // return null here and the caller turns to the pool.
        if (pool.PoolLimit >= 0 && pool.PooledParticles.Count >= pool.PoolLimit)
            return null;
        if (pool.PooledParticles.Exists(p => !p.HasActiveSystems()))
            return null;
        var particle = particlePrefab(parent);
        pool.PooledParticles.Add(particle);
        particle.Play();
        return particle;
    }

    private void PlayNextPooled(Transform parent, bool restart)
    {
        if (!_particlePoolDict.TryGetValue(parent, out var pool))
            return;
        foreach (var particle in pool.PooledParticles)
        {
            if (!particle.HasActiveSystems())
            {
                particle.Play();
                return;
            }
            if (restart)
            {
                particle.RestartSystem();
                return;
            }
        }
    }
}
