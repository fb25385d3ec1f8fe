/*
 * Keeps an ordered list of root objects without duplicates; adding a root also points its whole
 * hierarchy at this scene, while removing one only takes it off the list.
 */
namespace Engine.Scenes;

/// <summary>A loaded scene: its key and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string key) => Key = key;

    public string Key { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject gameObject)
    {
        if (!_roots.Contains(gameObject))
            _roots.Add(gameObject);
        gameObject.SetSceneRecursive(this);
    }

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => _roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        if (!_roots.Remove(gameObject))
            return;
        // The index is clamped after the removal: moving A in A, B, C to 5 gives 2, so B, C, A.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), gameObject);
    }

    public override string ToString() => $"Scene '{Key}'";
}
