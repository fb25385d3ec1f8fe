/*
 * Simulates the particles of one emitter; ParticleQuad reads the result for drawing. Each Update
 * passes the frame's time to Simulate, which first ages and moves the live particles and then,
 * while playing, emits new ones through EmitFor, Emit and Spawn. Play restarts the cycle, and a
 * cycle that ends without Looping stops the emission while live particles play out. Particles and
 * trails sit in two lists matched by index.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>Emits particles at a rate and in bursts over a cycle, moves them under gravity and ages them; sizes, colours and sheet frames follow their age.
/// Random draws come from the runtime's random source, so a seeded run repeats exactly.</summary>
public sealed class ParticleEmitter : Component
{
    private readonly List<Particle> _particles = [];
    /// <summary>
    /// Entry i is the trail of particle i, newest position first, so whatever adds to or removes
    /// from one list must do the same to the other.
    /// </summary>
    private readonly List<Vector2[]> _trails = [];
    private float _cycleTime;
    /// <summary>
    /// The fraction of a particle owed by the rate, carried to the next step so that low rates
    /// still emit at short frames.
    /// </summary>
    private float _emitDebt;
    /// <summary>
    /// Index of the first burst not yet fired in this cycle. Bursts fire in list order, so an entry
    /// waits for those before it and the list should ascend by time.
    /// </summary>
    private int _nextBurst;

    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public float RatePerSecond { get; set; } = 10;
    public List<ParticleBurst> Bursts { get; } = [];
    public int MaxParticles { get; set; } = 1000;
    public Vector2 Lifetime { get; set; } = new(1, 1);
    public Vector2 Speed { get; set; } = new(1, 1);
    public Vector2 StartSize { get; set; } = new(10, 10);

    /// <summary>Emission direction in degrees (0 = right, 90 = up) and the spread either side.</summary>
    public float Direction { get; set; } = 90;
    public float Spread { get; set; } = 180;

    public Vector2 Gravity { get; set; }
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.World;
    public bool UseUnscaledTime { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public AnimationCurve? SizeOverLife { get; set; }

    /// <summary>Frames of a texture sheet, shown in turn over each particle's life.</summary>
    public List<Sprite> SheetFrames { get; } = [];

    /// <summary>How many earlier positions each particle keeps as its trail (0 for none).</summary>
    public int TrailLength { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsEmitting => IsPlaying;
    public int ParticleCount => _particles.Count;
    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>Alive while playing or while particles remain.</summary>
    public bool IsAlive() => IsPlaying || _particles.Count > 0;

    public void Play()
    {
        IsPlaying = true;
        _cycleTime = 0;
        _emitDebt = 0;
        _nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            Clear();
    }

    public void Clear()
    {
        _particles.Clear();
        _trails.Clear();
    }

    /// <summary>
    /// Works whether or not the emitter is playing. Particles beyond MaxParticles are dropped, not
    /// queued.
    /// </summary>
    public void Emit(int count)
    {
        if (count > 0)
            _particles.EnsureCapacity(Math.Min(MaxParticles, _particles.Count + count));
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
            Spawn();
    }

    public IReadOnlyList<Vector2> TrailOf(int index) => index < _trails.Count ? _trails[index] : [];

    public float SizeOf(in Particle particle) => particle.StartSize * (SizeOverLife?.Evaluate(particle.NormalizedAge) ?? 1);

    public Color ColorOf(in Particle particle) => Tweens.Lerp(StartColor, EndColor, Math.Clamp(particle.NormalizedAge, 0, 1));

    /// <summary>
    /// The index is capped because a normalised age of 1 would point past the end: with 4 frames,
    /// age 0.5 gives frame 2 and age 1 gives 4, cut to 3.
    /// </summary>
    public Sprite? FrameOf(in Particle particle) =>
        SheetFrames.Count == 0 ? null : SheetFrames[Math.Min(SheetFrames.Count - 1, (int)(particle.NormalizedAge * SheetFrames.Count))];

    /// <summary>Where a particle is drawn, in the emitter's parent space (world, or the canvas for UI particles).</summary>
    public Vector2 DrawPosition(in Particle particle)
    {
        if (SimulationSpace == SimulationSpace.World)
            return particle.Position;
        // Local particles are stored relative to the emitter, so its current position is added
        // here and they follow it.
        var origin = Transform.Position;
        return particle.Position + new Vector2(origin.X, origin.Y);
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void Update() => Simulate(UseUnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime);

    public void Simulate(float delta)
    {
        if (delta <= 0)
            return;
        // Ageing comes before emission, so a new particle is neither aged nor moved in the step
        // that creates it.
        AgeParticles(delta);
        if (IsPlaying)
            EmitFor(delta);
    }

    private void AgeParticles(float delta)
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                if (i < _trails.Count)
                    _trails.RemoveAt(i);
                continue;
            }
            if (TrailLength > 0)
            {
                var trail = _trails[i];
                // Shifts the trail by one place, dropping the oldest point, and then stores the
                // position from before this step's move.
                Array.Copy(trail, 0, trail, 1, trail.Length - 1);
                trail[0] = p.Position;
            }
            p.Velocity += Gravity * delta;
            p.Position += p.Velocity * delta;
            // Particle is a struct and p a copy, so without this write the step would be lost.
            _particles[i] = p;
        }
    }

    private void EmitFor(float delta)
    {
        var start = _cycleTime;
        _cycleTime += delta;
        while (_nextBurst < Bursts.Count && Bursts[_nextBurst].Time <= _cycleTime)
            Emit(Bursts[_nextBurst++].Count);
        // Counts only the part of the step inside the cycle. With Duration 1, a start of 0.9 and a
        // delta of 0.25, only 0.1 seconds emit.
        _emitDebt += RatePerSecond * Math.Min(delta, Math.Max(0, Duration - start));
        // At 10 per second, a delta of 0.25 makes a debt of 2.5: two particles are emitted and 0.5
        // stays owed.
        var whole = (int)_emitDebt;
        _emitDebt -= whole;
        Emit(whole);
        if (_cycleTime < Duration)
            return;
        if (Looping)
        {
            // Keeps the time past the end, so the cycle length does not drift with the frame rate.
            _cycleTime -= Duration;
            _nextBurst = 0;
        }
        else
            IsPlaying = false;
    }

    private void Spawn()
    {
        var random = Runtime.Random;
        // Direction 90 with Spread 180 draws from -90 to 270 degrees, a full circle. The draws run
        // angle, speed, lifetime, size; another order would change what a seeded run produces.
        var angle = (Direction + random.Range(-Spread, Spread)) * MathF.PI / 180f;
        var speed = random.Range(Speed.X, Speed.Y);
        var origin = SimulationSpace == SimulationSpace.World ? new Vector2(Transform.Position.X, Transform.Position.Y) : Vector2.Zero;
        var particle = new Particle
        {
            Position = origin,
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Lifetime = random.Range(Lifetime.X, Lifetime.Y),
            StartSize = random.Range(StartSize.X, StartSize.Y),
        };
        _particles.Add(particle);
        // The whole trail starts at the spawn point, so it stretches out as the particle moves.
        if (TrailLength > 0)
            _trails.Add(Enumerable.Repeat(origin, TrailLength).ToArray());
    }
}
