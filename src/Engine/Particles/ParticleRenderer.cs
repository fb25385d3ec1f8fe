using System.Drawing;
using System.Numerics;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.Particles;

/// <summary>Draws the particles of the emitter on the same object in the world, sorted with sprites by layer and order.
/// Particle positions and sizes are world units; a particle without a sheet frame shows <see cref="Sprite"/>, or a plain square without one.</summary>
public sealed class ParticleRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    internal override void Draw(WorldDrawContext context)
    {
        if (GameObject.GetComponent<ParticleEmitter>() is not { } emitter)
            return;
        foreach (var quad in ParticleQuad.CollectShared(emitter, Color))
        {
            if (quad.Color.A == 0)
                continue;
            var pixels = quad.Size * context.View.PixelsPerUnit;
            var sprite = quad.Frame ?? Sprite;
            if (sprite is { Texture.IsReleased: false })
            {
                context.DrawRegion(sprite.Texture, sprite.Rect, quad.Centre, new Vector2(-pixels / 2), new Vector2(pixels), 0, quad.Color);
                continue;
            }
            var centre = context.View.WorldToScreen(quad.Centre);
            context.Backend.FillRectangle(new RectangleF(centre.X - pixels / 2, centre.Y - pixels / 2, pixels, pixels), quad.Color);
        }
    }
}
