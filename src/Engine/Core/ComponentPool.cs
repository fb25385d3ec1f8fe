namespace Engine.Core;

/// <summary>Objects whose use has ended, kept inactive so the next use takes one instead of building a new tree. One is handed
/// out only in a later frame than the one it was let go in, last among its siblings, and its components rejoin the frame's update lists behind
/// everything, as a new object's would (Start does not run again); one destroyed meanwhile, with its parent, is skipped. Spares,
/// objects built ahead and never used, are handed out only when no object let go may be reused.</summary>
public sealed class ComponentPool<T>
    where T : Component
{
    private readonly Queue<(T Item, int Frame)> _idle = new();
    private readonly Stack<T> _spares = new();

    public int SpareCount => _spares.Count;

    /// <summary>Hides the object of <paramref name="item"/>, where it is, until <see cref="Take"/> hands it out again.</summary>
    public void Release(T item)
    {
        item.GameObject.SetActive(false);
        _idle.Enqueue((item, item.Runtime.Time.FrameCount));
    }

    /// <summary>Hides a newly built object, where it is, until a <see cref="Take"/> finds no object let go to reuse.</summary>
    public void AddSpare(T item)
    {
        item.GameObject.SetActive(false);
        _spares.Push(item);
    }

    /// <summary>Destroys the object let go longest ago (one destroyed meanwhile is skipped); false when none was left.</summary>
    public bool DestroyOldest()
    {
        while (_idle.TryDequeue(out var entry))
        {
            if (!entry.Item.IsAlive())
                continue;
            Component.Destroy(entry.Item.GameObject);
            return true;
        }
        return false;
    }

    /// <summary>The item let go longest ago, else a spare, active under <paramref name="parent"/>; none when none may be reused now.</summary>
    public T? Take(Transform? parent)
    {
        while (_idle.TryPeek(out var entry))
        {
            var (item, frame) = entry;
            if (!item.IsAlive())
            {
                _idle.Dequeue();
                continue;
            }
            if (frame >= item.Runtime.Time.FrameCount)
                break;
            _idle.Dequeue();
            return Activate(item, parent);
        }
        while (_spares.TryPop(out var spare))
            if (spare.IsAlive())
                return Activate(spare, parent);
        return null;
    }

    private static T Activate(T item, Transform? parent)
    {
        var gameObject = item.GameObject;
        gameObject.Transform.SetParent(parent, false);
        gameObject.Transform.SetAsLastSibling();
        gameObject.SetActive(true);
        gameObject.Runtime.Reschedule(gameObject);
        return item;
    }
}
