using System.Drawing;

namespace Engine.Rendering;

/// <summary>One piece of a sliced or tiled sprite: a texture region and where it lands, relative to the top left of the whole.</summary>
public readonly record struct SlicePatch(RectangleF Source, RectangleF Destination);
