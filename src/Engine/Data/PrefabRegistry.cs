/*
 * Keeps prefabs by case-sensitive name, so an object tree can be built from a name registered
 * beforehand.
 */
namespace Engine.Data;

public sealed class PrefabRegistry
{
    private readonly Dictionary<string, Prefab> _prefabs = new(StringComparer.Ordinal);

    /// <summary>
    /// Registering a name again replaces its earlier prefab.
    /// </summary>
    public void Register(Prefab prefab) => _prefabs[prefab.Name] = prefab;

    public void Register(string name, Action<GameObject> build) => Register(new Prefab(name, build));

    public bool TryGet(string name, out Prefab prefab) => _prefabs.TryGetValue(name, out prefab!);

    /// <summary>
    /// With no parent the tree is built in Runtime.Current, else in the parent's runtime.
    /// </summary>
    public GameObject Instantiate(string name, Transform? parent = null) =>
        _prefabs.TryGetValue(name, out var prefab)
            ? prefab.Instantiate(parent)
            : throw new KeyNotFoundException($"prefab '{name}' is not registered");
}
