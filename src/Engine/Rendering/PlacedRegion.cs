using System.Drawing;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A texture region placed on the target: its source, its destination in pixels and the rotation about
/// <see cref="Origin"/> (pixels from the destination's top left), as the backend draws it.</summary>
public readonly record struct PlacedRegion(RectangleF Source, RectangleF Destination, Vector2 Origin, float Rotation);
