using Engine.Rendering;

namespace Match3;

/// <summary>The picture of one powerup kind in reward lists.</summary>
public sealed record PowerupIcon(PowerupType PowerupType, Sprite? Sprite);
