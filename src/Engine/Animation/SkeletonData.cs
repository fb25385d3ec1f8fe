using Engine.Rendering;

namespace Engine.Animation;

/// <summary>The parts, animations and skins of a skeleton; a skin swaps the sprites of the parts it names.</summary>
public sealed class SkeletonData
{
    public List<SkeletonPart> Parts { get; } = [];
    public Dictionary<string, SkeletonAnimationClip> Animations { get; } = [];
    public Dictionary<string, Dictionary<string, Sprite>> Skins { get; } = [];
}
