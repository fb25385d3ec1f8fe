using Engine.Rendering;
using Engine.UI;

namespace Match3;

/// <summary>An image of the HUD and the sprite it wears for one difficulty.</summary>
public sealed record LevelDifficultySpriteLibraryPair(Image? GameImage, Sprite? SpriteAsset);
