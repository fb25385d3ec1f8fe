namespace Match3;

/// <summary>Raised by a powerup when the pieces it hit may be destroyed; until then they keep their cells.</summary>
public sealed class DestroyEvent
{
    private Action? listeners;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void Invoke() => listeners?.Invoke();
}
