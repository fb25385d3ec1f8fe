using System.Drawing;
using Engine.UI;

namespace Engine.Particles;

/// <summary>Draws the particles of the emitter on the same object on a canvas; particle positions are canvas units.</summary>
public sealed class UiParticles : Graphic
{
    public UiParticles() => RaycastTarget = false;

    public override void Draw(CanvasPainter painter)
    {
        var emitter = GameObject.GetComponent<ParticleEmitter>();
        if (emitter is null)
            return;
        var particles = emitter.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            var size = emitter.SizeOf(particle);
            var color = Multiply(emitter.ColorOf(particle), DrawColor);
            var trail = emitter.TrailOf(i);
            for (var t = 0; t < trail.Count; t++)
            {
                var trailSize = size * (trail.Count - t) / (trail.Count + 1);
                var at = trail[t] + (emitter.DrawPosition(particle) - particle.Position);
                painter.Fill(new RectangleF(at.X - trailSize / 2, at.Y - trailSize / 2, trailSize, trailSize), color.WithAlpha((byte)(color.A / 2)));
            }
            var centre = emitter.DrawPosition(particle);
            var area = new RectangleF(centre.X - size / 2, centre.Y - size / 2, size, size);
            var frame = emitter.FrameOf(particle);
            if (frame is null)
                painter.Fill(area, color);
            else
                painter.DrawSprite(frame, area, color);
        }
    }
}
