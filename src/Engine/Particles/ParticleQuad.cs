using System.Numerics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>One square to draw for a particle or a point of its trail: centre and size in the emitter's drawing space, its colour
/// and its sheet frame (null for trail points and emitters without a sheet).</summary>
public readonly record struct ParticleQuad(Vector2 Centre, float Size, Color Color, Sprite? Frame)
{
    [ThreadStatic]
    private static List<ParticleQuad>? _shared;

    /// <summary>The squares into a list this thread reuses for every emitter drawn, so that an emitter made for one burst
    /// grows no list of its own: read it before the next call.</summary>
    public static List<ParticleQuad> CollectShared(ParticleEmitter emitter, Color tint)
    {
        var quads = _shared ??= [];
        Collect(emitter, tint, quads);
        return quads;
    }

    /// <summary>The squares of an emitter's live particles, each particle after its trail, tinted.</summary>
    private static void Collect(ParticleEmitter emitter, Color tint, List<ParticleQuad> into)
    {
        into.Clear();
        var particles = emitter.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            var size = emitter.SizeOf(particle);
            var color = UI.Graphic.Multiply(emitter.ColorOf(particle), tint);
            var centre = emitter.DrawPosition(particle);
            var shift = centre - particle.Position;
            var trail = emitter.TrailOf(i);
            for (var t = 0; t < trail.Count; t++)
                into.Add(new ParticleQuad(trail[t] + shift, size * (trail.Count - t) / (trail.Count + 1), color.WithAlpha((byte)(color.A / 2)), null));
            into.Add(new ParticleQuad(centre, size, color, emitter.FrameOf(particle)));
        }
    }
}
