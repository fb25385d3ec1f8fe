using Common.Skinning;
using Engine.UI;

namespace Events2;

/// <summary>An image and the material a theme gives it.</summary>
public sealed record MaterialImagePair(SkinMaterial? ImageMaterial, Image? GameImage);
