using Engine.Rendering;

namespace Match3;

/// <summary>The burst shown when a powerup has formed; its sorting order decides what it is drawn over.</summary>
public sealed class PowerupFormMatchEffect : MatchEffect
{
    private int[]? _templateOrders;

    /// <summary>The renderers of the effect, sorted as one group.</summary>
    public List<Renderer> SortingGroup { get; } = [];

    public void Init(int sortingLayer)
    {
        _templateOrders ??= SortingGroup.ConvertAll(static r => r.SortingOrder).ToArray();
        foreach (var renderer in SortingGroup)
            renderer.SortingOrder = sortingLayer;
    }

    protected internal override void OnReuse()
    {
        if (_templateOrders is null)
            return;
        for (var i = 0; i < _templateOrders.Length && i < SortingGroup.Count; i++)
            SortingGroup[i].SortingOrder = _templateOrders[i];
    }
}
