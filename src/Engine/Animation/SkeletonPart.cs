using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>One sprite of a skeleton with its rest pose relative to the skeleton's origin (canvas or world units, y up).</summary>
public readonly record struct SkeletonPart(string Name, Sprite? Sprite, Vector2 Position, float Rotation = 0, float Scale = 1, int DrawOrder = 0);
