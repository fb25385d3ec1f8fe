using Engine.Rendering;
using Engine.UI;

namespace Events2;

/// <summary>An image and the colour a theme gives it.</summary>
public sealed record ColorImagePair(Color Color, Image? GameImage);
