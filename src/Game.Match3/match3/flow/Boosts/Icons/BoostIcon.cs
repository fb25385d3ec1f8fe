using Engine.Rendering;

namespace Match3;

/// <summary>The picture of one boost kind in reward lists.</summary>
public sealed record BoostIcon(BoostType BoostType, Sprite? Sprite);
