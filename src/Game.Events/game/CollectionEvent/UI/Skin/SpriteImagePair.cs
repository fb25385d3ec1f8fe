using Engine.UI;

namespace Events2;

/// <summary>An image and the address of the picture a theme gives it.</summary>
public sealed record SpriteImagePair(string? Sprite, Image? GameImage);
