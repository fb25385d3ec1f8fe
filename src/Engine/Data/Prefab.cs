namespace Engine.Data;

/// <summary>A named template: instantiating it builds a fresh object tree.</summary>
public sealed class Prefab(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Transform? parent = null, Runtime? runtime = null)
    {
        var root = new GameObject(runtime ?? parent?.GameObject.Runtime ?? Runtime.Current, Name, parent);
        build(root);
        return root;
    }
}
