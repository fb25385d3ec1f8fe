namespace Common;

/// <summary>Calls back at the end of a frame in which one of a few keys of the progression store changed, once however many changes
/// the frame made, for as long as it watches: a counter starts it when it is enabled and stops it when it is disabled, and reads
/// the store only when called back. Other stores' change events reach it through <see cref="Touch"/>.</summary>
public sealed class StoredKeyWatch
{
    private readonly Action _changed;
    private readonly string[] _keys;
    private readonly Action _callBack;
    private Runtime? _runtime;
    private ProgressionHandler? _progression;
    private bool _pending;

    public StoredKeyWatch(Action changed, params string[] keys)
    {
        _changed = changed;
        _keys = keys;
        _callBack = CallBack;
    }

    /// <summary>Watches the progression store of <paramref name="runtime"/>; only <see cref="Touch"/> when it has none.</summary>
    public void Start(Runtime runtime)
    {
        Stop();
        _runtime = runtime;
        _progression = runtime.Singletons.Get<ProgressionHandler>();
        if (_progression is not null)
            _progression.StoredKeyChanged += OnKeyChanged;
    }

    public void Stop()
    {
        if (_progression is not null)
            _progression.StoredKeyChanged -= OnKeyChanged;
        _progression = null;
        _runtime = null;
    }

    /// <summary>Asks for the call back at the end of this frame, as a changed key does.</summary>
    public void Touch()
    {
        if (_pending || _runtime is null)
            return;
        _pending = true;
        _runtime.AtEndOfFrame(_callBack);
    }

    private void OnKeyChanged(string key)
    {
        if (Array.IndexOf(_keys, key) >= 0)
            Touch();
    }

    private void CallBack()
    {
        _pending = false;
        if (_runtime is not null)
            _changed();
    }
}
