using System.Numerics;
using Engine.Rendering;

namespace Match3;

/// <summary>One straight border piece: its art runs along its local up axis from its own origin, for a length set when laid.</summary>
public sealed class BorderLine : Component
{
    /// <summary>Shorter pieces join corners that touch; their art would only show a sliver across the band.</summary>
    public const float MinVisibleLength = 0.05f;

    public BoardSprite? Art { get; set; }

    public float Length { get; private set; }

    public void SetLength(float length, bool mirrored)
    {
        Length = length;
        if (Art?.Renderer is not { } renderer)
            return;
        Art.Visible = length > MinVisibleLength;
        var width = renderer.Sprite?.WorldSize.X ?? 1f;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(width, length);
        renderer.FlipX = mirrored;
        Art.Transform.LocalPosition = new Vector3(0, length * 0.5f, 0);
    }
}
