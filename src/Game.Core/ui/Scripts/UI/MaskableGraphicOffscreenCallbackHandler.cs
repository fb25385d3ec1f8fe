using Engine.UI;

namespace Common;

/// <summary>Hears when a graphic below a mask is culled or shows again: culled runs the invisible callback, shown the visible
/// one. Each callback runs once and is then cleared; both are cleared when the handler is destroyed.</summary>
public sealed class MaskableGraphicOffscreenCallbackHandler : Component
{
    private Action? _onVisibleCallback;
    private Action? _onInvisibleCallback;

    /// <summary>The graphic heard; unset, the graphic on the same object.</summary>
    public Graphic? Graphic { get; set; }

    public void SetOnVisibleCallback(Action? callback) => _onVisibleCallback = callback;

    public void SetOnInvisibleCallback(Action? callback) => _onInvisibleCallback = callback;

    protected override void Awake()
    {
        Graphic ??= GetComponent<Graphic>();
        Graphic?.OnCullStateChanged.AddListener(OnCullStateChanged);
    }

    protected override void OnDestroy()
    {
        Graphic?.OnCullStateChanged.RemoveListener(OnCullStateChanged);
        _onVisibleCallback = null;
        _onInvisibleCallback = null;
    }

    private void OnCullStateChanged(bool culled)
    {
        Action? callback;
        if (culled)
            (callback, _onInvisibleCallback) = (_onInvisibleCallback, null);
        else
            (callback, _onVisibleCallback) = (_onVisibleCallback, null);
        callback?.Invoke();
    }
}
