namespace Common;

/// <summary>The pooled particles of one parent and how many it may hold (negative: no limit).</summary>
public sealed class UIParticlePoolInfo(OstraUIParticle first, int poolLimit)
{
    public List<OstraUIParticle> PooledParticles { get; } = [first];
    public int PoolLimit { get; } = poolLimit;
}
