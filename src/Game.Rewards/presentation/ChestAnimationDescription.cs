using Engine.UI;

namespace Common;

/// <summary>One chest visual of the library: its key and the builder that makes it under a parent.</summary>
public sealed record ChestAnimationDescription(string Key, Func<RectTransform, ChestAnimation> Prefab);
