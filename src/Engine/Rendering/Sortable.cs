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
        set
        {
            if (value == _sortingLayerName)
                return;
            _sortingLayerName = value;
            if (AttachedRuntime is { } runtime)
                SortChanged(runtime.Renderer);
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (value == _sortingOrder)
                return;
            _sortingOrder = value;
            if (AttachedRuntime is { } runtime)
                SortChanged(runtime.Renderer);
        }
    }

    private protected abstract void SortChanged(FrameRenderer frame);
}
