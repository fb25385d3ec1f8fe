using Engine.Logging;

namespace Engine.Rendering;

/// <summary>The ordered sorting layers of a runtime; "Default" always exists. An unknown name sorts as "Default" and is reported once.</summary>
public sealed class SortingLayers(Action? changed = null)
{
    public const string DefaultName = "Default";

    private readonly List<string> _names = [DefaultName];
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the layers, back to front; "Default" is kept where given, else put first.</summary>
    public void Set(params string[] backToFront)
    {
        _names.Clear();
        _names.AddRange(backToFront.Distinct(StringComparer.Ordinal));
        if (!_names.Contains(DefaultName))
            _names.Insert(0, DefaultName);
        changed?.Invoke();
    }

    public int IndexOf(string? name)
    {
        var index = _names.IndexOf(name ?? DefaultName);
        if (index >= 0)
            return index;
        if (_reported.Add(name!))
            Log.Warning($"Sorting layer '{name}' does not exist; drawing on '{DefaultName}'");
        return _names.IndexOf(DefaultName);
    }
}
