/*
 * Keeps a scene node's components and its stored active state, and keeps the component scheduler
 * informed of changes to both. Components come in through Attach, which gives them their runtime
 * and owner before the scheduler hears of them. SetActive starts an activation change, and
 * OnHierarchyActivationChanged carries it down the tree, telling the scheduler about an object's
 * own components before going on to its children. The lookup methods read the same component list
 * and pass over destroyed components, which can still be in it.
 */
using System.Buffers;

namespace Engine.Core;

/// <summary>A node of a scene: a name, tag and layer, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    /// <summary>
    /// Combines _activeSelf with the parent's own combined flag. It is stored so that a read needs
    /// no walk up the tree, so a change in either has to go through OnHierarchyActivationChanged.
    /// </summary>
    private bool _activeInHierarchy;
    private Scene? _scene;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(Runtime.Current, name, parent)
    {
    }

    public GameObject(Runtime runtime, string name, Transform? parent = null)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        if (parent is null)
        {
            runtime.Scenes.AdoptRoot(this, null);
            _activeInHierarchy = true;
        }
        else
        {
            // A new object has its own flag on, so the parent's flag is the whole answer; with no
            // components yet, there is nothing to call back.
            _activeInHierarchy = parent.GameObject.ActiveInHierarchy;
            Transform.SetParent(parent, keepWorldPose: false);
        }
    }

    public override string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene? Scene => _scene;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The slash-separated names from the root down to this object.</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    public static GameObject? Find(string name) => Runtime.Current.Find(name);

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
            return;
        // Taken before the flag changes, for comparison. Under an inactive parent, SetActive(true)
        // compares false with false: the choice is stored, no callback runs, and it takes effect
        // when the parent is activated.
        var wasActive = _activeInHierarchy;
        _activeSelf = value;
        OnHierarchyActivationChanged(wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Adds a component whose fields are set before its Awake runs.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T();
        // Runs before Attach, so the component has no runtime yet and reading its Runtime here
        // throws.
        configure(component);
        return (T)Attach(component);
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // Null when nothing matches, in spite of the non-nullable type, so callers must check the
        // result first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return found;
    }

    /// <summary>Fills <paramref name="into"/> (emptied first) with this object's components of that kind, for a caller that keeps the list.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        into.Clear();
        CollectOwn(into);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return null;
        // Depth first: this object, then each child's whole subtree before the next child.
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Fills <paramref name="results"/> with the components of this object and those under it, without making a list.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            // An inactive object is passed over but does not end the search: an active ancestor
            // further up can still answer.
            if (!includeInactive && !t.GameObject._activeInHierarchy)
                continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !_activeInHierarchy))
            return;
        CollectOwn(into);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.CollectInChildren(into, includeInactive);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void LeaveSceneForTeardown() => _scene = null;

    internal void SetSceneRecursive(Scene? target)
    {
        _scene = target;
        foreach (var child in Transform.Children)
            child.GameObject.SetSceneRecursive(target);
    }

    internal void MoveToScene(Scene? target)
    {
        // Relies on a subtree sharing one scene: when this object's scene already matches, the
        // descendants are not looked at.
        if (_scene != target)
            SetSceneRecursive(target);
    }

    /// <summary>Recomputes the active-in-hierarchy flag of this subtree and raises enable and disable callbacks where it changed.</summary>
    internal void OnHierarchyActivationChanged(bool wasActive)
    {
        var parentActive = Transform.Parent?.GameObject._activeInHierarchy ?? true;
        var nowActive = _activeSelf && parentActive && !IsDestroyed;
        // Descendants depend on this object only through this flag, so when it is unchanged the
        // walk can stop here.
        if (nowActive == wasActive)
            return;
        // Stored before the callbacks, so that they, and children they create here, see the new
        // state.
        _activeInHierarchy = nowActive;
        // Callbacks may add components or children: only those present now are visited, from a pooled copy.
        var componentCount = _components.Count;
        // Rent may give a longer array than asked for, so the loops go by the count, not the
        // array's length.
        var components = ArrayPool<Component>.Shared.Rent(componentCount);
        _components.CopyTo(components);
        try
        {
            for (var i = 0; i < componentCount; i++)
            {
                if (nowActive)
                    Runtime.Scheduler.Activate(components[i]);
                else
                    Runtime.Scheduler.Deactivate(components[i]);
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }
        // Counted after the component callbacks, so children they created here are included; those
        // already carry the new flag and return at once.
        var childCount = Transform.ChildCount;
        var children = ArrayPool<Transform>.Shared.Rent(childCount);
        for (var i = 0; i < childCount; i++)
            children[i] = Transform.GetChild(i);
        try
        {
            // Each child's stored flag is still its old state. When this object is switched on, a
            // child whose own flag is off compares false with false, and its subtree stays
            // untouched.
            for (var i = 0; i < childCount; i++)
                children[i].GameObject.OnHierarchyActivationChanged(children[i].GameObject._activeInHierarchy);
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(children, clearArray: true);
        }
    }

    private void CollectOwn<T>(List<T> into) where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed)
                into.Add(match);
    }

    private Component Attach(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed object '{Name}'");
        // The scheduler comes last: by then the component has its runtime and owner, and
        // GetComponent finds it.
        component.Runtime = Runtime;
        component.AttachTo(this);
        _components.Add(component);
        Runtime.Scheduler.OnAdded(component);
        return component;
    }
}
