using Engine.UI;

namespace Common;

/// <summary>An image and the sprite (by address) it takes in one theme.</summary>
public sealed record SeasonPassSpriteImagePair(string SpriteAddress, Image? GameImage);
