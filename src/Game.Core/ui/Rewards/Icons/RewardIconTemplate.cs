using Engine.UI;

namespace Common;

/// <summary>How to make the icon of one reward class under a parent, and the address of its picture.</summary>
public sealed record RewardIconTemplate(Type RewardClass, string PictureAddress, Func<RectTransform, RewardIcon> Make);
