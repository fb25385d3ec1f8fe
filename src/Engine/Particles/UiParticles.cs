using System.Drawing;
using Engine.UI;

namespace Engine.Particles;

/// <summary>Draws the particles of the emitter on the same object on a canvas; particle positions and sizes are canvas units.</summary>
public sealed class UiParticles : Graphic
{
    /// <summary>It draws around its pivot, beyond its rectangle, so a mask never culls it whole.</summary>
    protected internal override bool DrawsInsideItsRect => false;

    public UiParticles() => RaycastTarget = false;

    public override void Draw(CanvasPainter painter)
    {
        if (GameObject.GetComponent<ParticleEmitter>() is not { } emitter)
            return;
        foreach (var quad in ParticleQuad.CollectShared(emitter, DrawColor))
        {
            var area = new RectangleF(quad.Centre.X - quad.Size / 2, quad.Centre.Y - quad.Size / 2, quad.Size, quad.Size);
            if (quad.Frame is null)
                painter.Fill(area, quad.Color);
            else
                painter.DrawSprite(quad.Frame, area, quad.Color);
        }
    }
}
