using System.Numerics;

namespace Common.TutorialKit;

/// <summary>The size in world units of a world object that tutorials point at, for objects larger than the one-unit default
/// (an obstacle covering several board cells).</summary>
public sealed class TutorialTargetArea : Component
{
    public Vector2 WorldSize { get; set; } = Vector2.One;
}
