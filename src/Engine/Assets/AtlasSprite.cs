using System.Drawing;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Assets;

/// <summary>A sprite described by an atlas sidecar: its region of the image (pixels from the top left), pivot, pixels per unit and borders.</summary>
public sealed record AtlasSprite(string Name, string File, RectangleF? Rect, Vector2 Pivot, float PixelsPerUnit, SpriteBorder Border);
