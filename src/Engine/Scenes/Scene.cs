namespace Engine;

/// <summary>A loaded scene: its key and its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string key) => Key = key;

    public string Key { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject gameObject)
    {
        if (!roots.Contains(gameObject))
            roots.Add(gameObject);
        gameObject.SetSceneRecursive(this);
    }

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal int RootIndexOf(GameObject gameObject) => roots.IndexOf(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        if (!roots.Remove(gameObject))
            return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), gameObject);
    }

    public override string ToString() => $"Scene '{Key}'";
}
