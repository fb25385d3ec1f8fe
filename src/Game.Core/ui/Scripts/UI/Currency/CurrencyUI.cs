using Engine.UI;

namespace Common;

/// <summary>One currency display of a currency bar; its own canvas, when it has one, carries the highlight and the layering.
/// The layer in force is the earliest pushed one still queued, or the canvas's original order.</summary>
public class CurrencyUI : Component
{
    private int _originalCanvasLayer = -1;
    private readonly Queue<int> _canvasLayers = new();

    public CurrencyType CurrencyType { get; set; } = CurrencyType.CURRENCY_1;

    private Canvas? OwnCanvas => GetComponent<Canvas>();

    protected override void Start()
    {
        if (OwnCanvas is { } canvas)
            _originalCanvasLayer = canvas.SortingOrder;
    }

    public int GetCount() => CurrencyUITracker.Instance?.GetCurrencyCount(CurrencyType) ?? 0;

    public void ShowHighlight() => SetHighlight(true);

    public void HideHighlight() => SetHighlight(false);

    public void PushCanvasLayer(int layer)
    {
        if (OwnCanvas is not { } canvas)
            return;
        _canvasLayers.Enqueue(layer);
        canvas.SortingOrder = GetCurrentCanvasLayer();
    }

    public void PopCanvasLayer()
    {
        if (OwnCanvas is not { } canvas)
            return;
        _canvasLayers.TryDequeue(out _);
        canvas.SortingOrder = GetCurrentCanvasLayer();
    }

    public int GetCurrentCanvasLayer() => _canvasLayers.Count > 0 ? _canvasLayers.Peek() : _originalCanvasLayer;

    public int GetOriginalCanvasLayer() => _originalCanvasLayer;

    private void SetHighlight(bool on)
    {
        if (OwnCanvas is { } canvas)
            canvas.Enabled = on;
    }
}
