using Engine;

namespace Common;

/// <summary>Marks an object that authoring tools leave out of builds; it has no behaviour while the game runs.</summary>
public sealed class IgnoredInBuildGameObject : Component;
