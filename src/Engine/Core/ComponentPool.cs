namespace Engine.Core;

/// <summary>Objects whose use has ended, kept inactive so the next use takes one instead of building a new tree. One is handed
/// out only in a later frame than the one it was let go in, last among its siblings, and its components rejoin the frame's update lists behind
/// everything, as a new object's would (Start does not run again); one destroyed meanwhile, with its parent, is skipped.</summary>
public sealed class ComponentPool<T>
    where T : Component
{
    private readonly Queue<(T Item, int Frame)> _idle = new();

    /// <summary>Hides the object of <paramref name="item"/>, where it is, until <see cref="Take"/> hands it out again.</summary>
    public void Release(T item)
    {
        item.GameObject.SetActive(false);
        _idle.Enqueue((item, item.Runtime.Time.FrameCount));
    }

    /// <summary>The item let go longest ago, active under <paramref name="parent"/>; none when none may be reused now.</summary>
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
                return null;
            _idle.Dequeue();
            var gameObject = item.GameObject;
            gameObject.Transform.SetParent(parent, false);
            gameObject.Transform.SetAsLastSibling();
            gameObject.SetActive(true);
            gameObject.Runtime.Reschedule(gameObject);
            return item;
        }
        return null;
    }
}
