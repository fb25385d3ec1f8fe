/*
 * Runs ParticleEmitter in a headless host with a fixed seed and checks how many particles live,
 * whether a run can be repeated, and how a particle's look follows its age. Make builds the host
 * and the emitter together; the caller owns the host and has to dispose it. The look test steps no
 * frames: it fills in a Particle by hand and asks the emitter about it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Particles;
using Engine.Rendering;

namespace Engine.Tests.Particles;

public sealed class ParticleEmitterTests
{
    private static (HeadlessHost Host, ParticleEmitter Emitter) Make(int seed, Action<ParticleEmitter> configure)
    {
        var host = new HeadlessHost(seed);
        var emitter = new GameObject(host.Runtime, "Sparks").AddComponent(configure);
        return (host, emitter);
    }

    [Theory]
    [InlineData(60f, 0, 1f, true, 30, 30)]     // rate alone: half a second gives half of sixty
    [InlineData(0f, 25, 1f, true, 1, 25)]      // a burst at the start
    [InlineData(0f, 25, 0.4f, false, 60, 0)]   // a single burst, short-lived: all gone after a second
    public void RateAndBurstsEmitAndLifetimeRetires(float rate, int burst, float lifetime, bool looping, int frames, int expected)
    {
        var (host, emitter) = Make(7, e =>
        {
            e.RatePerSecond = rate;
            // Equal ends of the range take chance out of the lifetime, so the count can be checked
            // exactly.
            e.Lifetime = new Vector2(lifetime, lifetime);
            e.Looping = looping;
            e.Duration = 1f;
            if (burst > 0)
                e.Bursts.Add(new ParticleBurst(0, burst));
        });
        using (host)
        {
            host.Step(frames);

            Assert.Equal(expected, emitter.ParticleCount);
        }
    }

    [Fact]
    public void Same_seed_gives_the_same_particles()
    {
        string Run(int seed)
        {
            // The speed range leaves something for the random generator to choose, so another seed
            // gives other positions.
            var (host, emitter) = Make(seed, e => { e.RatePerSecond = 100; e.Speed = new Vector2(1, 5); e.Gravity = new Vector2(0, -9.8f); });
            using (host)
            {
                host.Step(20);
                return string.Join(";", emitter.Particles.Select(p => $"{p.Position.X:F4},{p.Position.Y:F4}"));
            }
        }

        // Each Run makes a new host, so equal results come from the seed alone and not from state
        // left by an earlier run.
        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void Stop_lets_particles_play_out_and_alive_follows_them()
    {
        var (host, emitter) = Make(1, e => { e.Bursts.Add(new ParticleBurst(0, 10)); e.RatePerSecond = 0; e.Lifetime = new Vector2(0.5f, 0.5f); });
        using (host)
        {
            // The burst is due at time 0, so one step emits it. Stop must come after that, or
            // there would be no particles to play out.
            host.Step();
            emitter.Stop();
            Assert.True(emitter.IsAlive());
            // 40 frames at 60 a second are about 0.67 seconds, past the lifetime of 0.5.
            host.Step(40);
            Assert.False(emitter.IsAlive());
        }
    }

    [Fact]
    public void Colour_size_and_sheet_frame_follow_age()
    {
        var (host, emitter) = Make(1, e =>
        {
            e.StartColor = new Color(255, 0, 0);
            e.EndColor = new Color(0, 0, 255, 0);
            // Falls from 1 at birth to 0 at death, so at half the lifetime the start size of 10
            // becomes 5.
            e.SizeOverLife = Engine.Animation.AnimationCurve.Linear(0, 1, 1, 0);
            e.SheetFrames.AddRange(Enumerable.Range(0, 4).Select(i => Sprite.WholeTexture(new Texture($"f{i}", 4, 4))));
        });
        using (host)
        {
            // Age over lifetime is 0.5. Red, blue and alpha then lie at 127.5, which rounds to
            // 128, and of the four sheet frames 4 * 0.5 = 2 picks "f2".
            var half = new Particle { Age = 0.5f, Lifetime = 1, StartSize = 10 };

            Assert.Equal(new Color(128, 0, 128, 128), emitter.ColorOf(half));
            Assert.Equal(5f, emitter.SizeOf(half), 3);
            Assert.Equal("f2", emitter.FrameOf(half)?.Name);
        }
    }
}
