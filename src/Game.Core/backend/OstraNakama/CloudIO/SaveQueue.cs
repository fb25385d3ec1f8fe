namespace OstraNakama;

/// <summary>The saves waiting for the running one, first in first out. When it is full, saves of the same objects are combined,
/// the latest data winning, so that no change is dropped.</summary>
public sealed class SaveQueue(int limit)
{
    private readonly List<QueuedSave> _saves = [];

    public int Limit { get; } = limit;

    public int Count => _saves.Count;

    /// <summary>Appends a save; answers whether the queue was full and had to combine saves.</summary>
    public bool Enqueue(QueuedSave save)
    {
        if (_saves.Count < Limit)
        {
            _saves.Add(save);
            return false;
        }
        foreach (var queued in _saves.ToList())
        {
            if (queued.RemoveSupersededBy(save))
            {
                queued.HandWaitersTo(save);
                _saves.Remove(queued);
            }
        }
        if (_saves.Count >= Limit && _saves.LastOrDefault(save.SameFlags) is { } sameFlags)
        {
            sameFlags.Absorb(save);
            return true;
        }
        if (_saves.Count >= Limit)
            MergeOldestPairWithSameFlags();
        _saves.Add(save);
        return true;
    }

    public QueuedSave? Dequeue()
    {
        if (_saves.Count == 0)
            return null;
        var first = _saves[0];
        _saves.RemoveAt(0);
        return first;
    }

    /// <summary>Empties the queue and hands its saves over, first in first out, their waiters still waiting.</summary>
    public List<QueuedSave> TakeAll()
    {
        var saves = _saves.ToList();
        _saves.Clear();
        return saves;
    }

    /// <summary>Empties the queue; its waiters learn that their objects were not written.</summary>
    public void Clear()
    {
        foreach (var save in _saves)
            save.Complete(false);
        _saves.Clear();
    }

    private void MergeOldestPairWithSameFlags()
    {
        for (var older = 0; older < _saves.Count; older++)
        {
            var later = _saves.FindIndex(older + 1, candidate => candidate.SameFlags(_saves[older]));
            if (later < 0)
                continue;
            _saves[older].Absorb(_saves[later]);
            _saves.RemoveAt(later);
            return;
        }
    }
}
