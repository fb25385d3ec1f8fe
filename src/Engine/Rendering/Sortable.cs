namespace Engine.Rendering;

/// <summary>A component with a place in the drawing order: a sorting layer, then an order within it. A change tells the
/// world pass to place what it sorts again.</summary>
public abstract class Sortable : Component
{
    private string _sortingLayerName = SortingLayers.DefaultName;
    private int _sortingOrder;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set => SetSortKey(ref _sortingLayerName, value);
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set => SetSortKey(ref _sortingOrder, value);
    }

    /// <summary>Changes one part of the sort key; a real change re-sorts this in the renderer of the runtime it is attached to.</summary>
    private void SetSortKey<T>(ref T key, T value)
    {
        if (EqualityComparer<T>.Default.Equals(key, value))
            return;
        key = value;
        if (AttachedRuntime is { } runtime)
            SortChanged(runtime.Renderer);
    }

    private protected abstract void SortChanged(FrameRenderer frame);
}
