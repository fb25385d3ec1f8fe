using System.Numerics;

namespace Engine.Core;

/// <summary>Place of a game object in its hierarchy: parent, ordered children and a 2D pose (rotation about Z in degrees).</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private long _poseStamp = NextStamp();
    private long _worldStamp = -1;
    private Matrix4x4 _localToWorld;

    // Every change of a pose or a parent takes a stamp later than all before it, so a cached world matrix is still good
    // while no transform from this one up to the root holds a later stamp than the one it was computed at.
    private static long _lastStamp;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition { get => _localPosition; set => (_localPosition, _poseStamp) = (value, NextStamp()); }
    public float LocalRotation { get => _localRotation; set => (_localRotation, _poseStamp) = (value, NextStamp()); }
    public Vector3 LocalScale { get => _localScale; set => (_localScale, _poseStamp) = (value, NextStamp()); }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) *
        Matrix4x4.CreateRotationZ(_localRotation * MathF.PI / 180f) *
        Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            var stamp = LatestStampToRoot();
            if (stamp != _worldStamp)
                (_localToWorld, _worldStamp) = (Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld, stamp);
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, WorldToParentLocal());
    }

    public float Rotation
    {
        get => Parent is null ? _localRotation : _localRotation + Parent.Rotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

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
        _poseStamp = NextStamp();
        GameObject.Runtime.Renderer.HierarchyChanged();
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
    }

    /// <summary>Finds a descendant by a slash-separated path of names, such as "Panel/Buttons/Play".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.GameObject.Name == part && !child.GameObject.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    internal void DetachFromParentForTeardown() => Parent?._children.Remove(this);

    private Matrix4x4 WorldToParentLocal()
    {
        Matrix4x4.Invert(Parent!.LocalToWorld, out var inverse);
        return inverse;
    }

    private static float SafeDivide(float value, float by) => by == 0 ? value : value / by;

    private long LatestStampToRoot()
    {
        var latest = _poseStamp;
        for (var t = Parent; t is not null; t = t.Parent)
            latest = Math.Max(latest, t._poseStamp);
        return latest;
    }

    private static long NextStamp() => Interlocked.Increment(ref _lastStamp);
}
