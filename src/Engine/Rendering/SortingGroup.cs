namespace Engine.Rendering;

/// <summary>Sorts every renderer below it as one unit at its own layer and order; inside the group the renderers sort among themselves.</summary>
public sealed class SortingGroup : Component
{
    public string SortingLayerName { get; set; } = SortingLayers.DefaultName;
    public int SortingOrder { get; set; }
}
