using System.Numerics;

namespace Engine.Core;

/// <summary>Place of a game object in its hierarchy: parent, ordered children and a 2D pose (rotation about Z in degrees).</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    // The world pose is cached until this transform's pose or parent, or an ancestor's, changes. A stale transform has
    // only stale descendants (a transform is refreshed after its parent), so marking stops at one already stale.
    private bool _worldStale = true;
    private bool _matrixStale = true;
    private Vector3 _position;
    private float _rotation;
    private Vector3 _lossyScale;
    private Matrix4x4 _localToWorld;
    private int _poseVersion;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkWorldStale();
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkWorldStale();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkWorldStale();
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) *
        Matrix4x4.CreateRotationZ(_localRotation * MathF.PI / 180f) *
        Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_matrixStale)
            {
                RefreshWorld();
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _matrixStale = false;
            }
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            RefreshWorld();
            return _position;
        }
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, WorldToParentLocal());
    }

    public float Rotation
    {
        get
        {
            RefreshWorld();
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    public Vector3 LossyScale
    {
        get
        {
            RefreshWorld();
            return _lossyScale;
        }
    }

    /// <summary>Changes whenever the world pose is recomputed, so a reader can keep what it derived from the pose until then.</summary>
    internal int PoseVersion
    {
        get
        {
            RefreshWorld();
            return _poseVersion;
        }
    }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;
        set
        {
            if (Parent is null)
            {
                GameObject.Scene?.MoveRoot(GameObject, value);
                return;
            }
            var list = Parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public Transform GetChild(int index) => _children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other)
                return true;
        return false;
    }

    /// <summary>Re-parents this transform; with <paramref name="keepWorldPose"/> the world position, rotation and scale stay where they were.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == Parent)
            return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"cannot parent '{GameObject.Name}' under its own descendant '{newParent.GameObject.Name}'");
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null)
            GameObject.Scene?.RemoveRoot(GameObject);
        else
            Parent._children.Remove(this);
        Parent = newParent;
        MarkWorldStale();
        if (newParent is null)
            GameObject.Runtime.Scenes.AdoptRoot(GameObject, GameObject.Scene);
        else
        {
            newParent._children.Add(this);
            GameObject.MoveToScene(newParent.GameObject.Scene);
        }

        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
        }
        GameObject.OnHierarchyActivationChanged(wasActive);
        // Renderers enabled by the move have asked for their place already; only those that stayed enabled need it.
        if (wasActive && GameObject.ActiveInHierarchy)
            GameObject.Runtime.Renderer.World.ResortBelow(this);
    }

    /// <summary>Finds a descendant by a slash-separated path of names, such as "Panel/Buttons/Play"; the path is read in place.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (!rest.IsEmpty)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (part.IsEmpty)
                continue;
            if (current.ChildNamed(part) is not { } next)
                return null;
            current = next;
        }
        return current;
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
            if (name.SequenceEqual(child.GameObject.Name) && !child.GameObject.IsDestroyed)
                return child;
        return null;
    }

    internal void DetachFromParentForTeardown() => Parent?._children.Remove(this);

    /// <summary>After teardown: drops the links of this transform and those below it, so that a reference kept to one
    /// destroyed object holds that object only and not the tree and scene it was in.</summary>
    internal void UnlinkTornDownTree()
    {
        foreach (var child in _children)
            child.UnlinkTornDownTree();
        _children.Clear();
        Parent = null;
        GameObject.LeaveSceneForTeardown();
    }

    private Matrix4x4 WorldToParentLocal()
    {
        Matrix4x4.Invert(Parent!.LocalToWorld, out var inverse);
        return inverse;
    }

    private static float SafeDivide(float value, float by) => by == 0 ? value : value / by;

    private void RefreshWorld()
    {
        if (!_worldStale)
            return;
        if (Parent is null)
            (_position, _rotation, _lossyScale) = (_localPosition, _localRotation, _localScale);
        else
            (_position, _rotation, _lossyScale) = (Vector3.Transform(_localPosition, Parent.LocalToWorld), _localRotation + Parent.Rotation, _localScale * Parent.LossyScale);
        _worldStale = false;
        _poseVersion++;
    }

    private void MarkWorldStale()
    {
        if (_worldStale)
            return;
        (_worldStale, _matrixStale) = (true, true);
        foreach (var child in _children)
            child.MarkWorldStale();
    }
}
