using Engine.UI;

namespace Collection;

/// <summary>A cell template of the cell library: the reward type it serves and how a cell is made at a place in a grid.</summary>
public sealed record CollectionItemIconTemplate(string RewardType, Func<RectTransform, float, float, CollectionItemIcon> Make);
