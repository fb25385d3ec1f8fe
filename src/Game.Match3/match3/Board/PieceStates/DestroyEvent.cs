namespace Match3;

/// <summary>Raised by a powerup when the pieces it hit may be destroyed; until then they keep their cells.</summary>
public sealed class DestroyEvent
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void Invoke() => _listeners?.Invoke();
}
