using Engine.Logging;

namespace Engine.Rendering;

/// <summary>The ordered sorting layers of a runtime; "Default" always exists. An unknown name sorts as "Default" and is reported once.</summary>
public sealed class SortingLayers
{
    public const string DefaultName = "Default";

    private readonly List<string> names = [DefaultName];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Names => names;

    /// <summary>Replaces the layers, back to front; "Default" is kept where given, else put first.</summary>
    public void Set(params string[] backToFront)
    {
        names.Clear();
        names.AddRange(backToFront.Distinct(StringComparer.Ordinal));
        if (!names.Contains(DefaultName))
            names.Insert(0, DefaultName);
    }

    public int IndexOf(string? name)
    {
        var index = names.IndexOf(name ?? DefaultName);
        if (index >= 0)
            return index;
        if (reported.Add(name!))
            Log.Warning($"Sorting layer '{name}' does not exist; drawing on '{DefaultName}'");
        return names.IndexOf(DefaultName);
    }
}
