using Engine.Rendering;

namespace Match3;

/// <summary>The burst shown when a powerup has formed; its sorting order decides what it is drawn over.</summary>
public sealed class PowerupFormMatchEffect : MatchEffect
{
    /// <summary>The renderers of the effect, sorted as one group.</summary>
    public List<Renderer> SortingGroup { get; } = [];

    public void Init(int sortingLayer)
    {
        foreach (var renderer in SortingGroup)
            renderer.SortingOrder = sortingLayer;
    }
}
