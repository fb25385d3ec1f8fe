/*
 * Checks how UIParticleFactory reuses particles under one parent when CreatePooledAndPlay is
 * called repeatedly. Each Case gives a pool limit, a restart flag and the frames between plays;
 * the test replays that timing and counts the parent's children. Sparkle is the builder passed to
 * the factory for when a new particle is needed, and its fixed duration decides whether an earlier
 * particle is still busy at the next play.
 */
using Common;
using Engine.Hosting;
using Engine.Particles;

namespace Game.Tests.Core.Ui.Particles;

public sealed class PooledParticleTests : IDisposable
{
    /// <summary>
    /// The half second of emission in frames. Four times this is 120 frames, well past the roughly
    /// 45 for which a sparkle is busy.
    /// </summary>
    private const int BurstFrames = 30;

    private readonly HeadlessHost _host = new();
    private readonly UIParticleFactory _factory;
    private readonly Transform _parent;

    public PooledParticleTests()
    {
        _host.Runtime.MakeCurrent();
        _factory = new GameObject(_host.Runtime, "UIParticleFactory").AddComponent<UIParticleFactory>();
        _parent = new GameObject(_host.Runtime, "Counter").Transform;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Half a second of emission, particles living a quarter second: busy for about 45 frames.</summary>
    private static OstraUIParticle Sparkle(Transform under)
    {
        var go = new GameObject(under.GameObject.Runtime, "Sparkle", under);
        go.AddComponent<ParticleEmitter>(e => { e.Duration = 0.5f; e.Looping = false; e.PlayOnAwake = false; e.RatePerSecond = 60; e.Lifetime = new(0.25f, 0.25f); });
        return go.AddComponent<OstraUIParticle>();
    }

    /// <summary>
    /// The first play comes before the list is read, so there is one more play than there are
    /// entries in FramesBetweenPlays. A PoolLimit of -1 means no limit.
    /// </summary>
    public sealed record Case(string Name, int PoolLimit, bool Restart, int[] FramesBetweenPlays, int Particles, bool FirstRestarted)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Six plays with no frames between them stop at the limit of 3, while five unlimited plays
    /// make 5. A gap of 10 frames finds the particle busy and a gap of 120 finds it idle. Restart
    /// takes effect once the pool is full: with a limit of 2 a second particle is added instead.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("busy counters grow their pool up to the limit", 3, false, [0, 0, 0, 0, 0], 3, false),
        new("no limit grows with every busy play", -1, false, [0, 0, 0, 0], 5, false),
        new("an idle particle is played again instead of a new one", 3, false, [120], 1, false),
        new("a full pool without restart leaves its busy particle alone", 1, false, [10], 1, false),
        new("a full pool with restart restarts its busy particle", 1, true, [10], 1, true),
        new("restart with room still adds a particle first", 2, true, [10], 2, false),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Repeated_flourishes_reuse_pooled_particles_per_parent(Case row)
    {
        _factory.CreatePooledAndPlay(_parent, Sparkle, row.PoolLimit, row.Restart);
        var first = _parent.Children[0].GameObject.GetComponent<ParticleEmitter>()!;
        var sparksBefore = 0;
        foreach (var frames in row.FramesBetweenPlays)
        {
            _host.Step(frames);
            // Sampled just before the play, because a restart empties the emitter.
            sparksBefore = first.ParticleCount;
            _factory.CreatePooledAndPlay(_parent, Sparkle, row.PoolLimit, row.Restart);
        }

        Assert.Equal(row.Particles, _parent.ChildCount);
        // A restart shows as live particles before the last play and none right after it. An idle
        // emitter had none before, so it doesn't count as restarted.
        Assert.Equal(row.FirstRestarted, sparksBefore > 0 && first.ParticleCount == 0);
        Assert.Equal(1, _factory.PooledParentCount);
        _host.Step(BurstFrames * 4);
        // Finished particles stay under the parent for reuse instead of being destroyed.
        Assert.Equal(row.Particles, _parent.ChildCount);
    }
}
