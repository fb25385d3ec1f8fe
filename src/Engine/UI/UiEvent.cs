using Engine.Logging;

namespace Engine.UI;

/// <summary>A list of listeners invoked in the order they were added; a failing listener is logged and the rest still run.</summary>
public class UiEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes the most recent registration of the listener.</summary>
    public void RemoveListener(Action listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0)
            _listeners.RemoveAt(index);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.ToArray())
            UiEventCall.Run(() => listener());
    }
}

/// <summary>A list of listeners of one argument.</summary>
public class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0)
            _listeners.RemoveAt(index);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.ToArray())
            UiEventCall.Run(() => listener(value));
    }
}

internal static class UiEventCall
{
    public static void Run(Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception)
        {
            Log.Error($"UI listener failed: {exception.Message}", exception);
        }
    }
}
