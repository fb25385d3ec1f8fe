using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>The enabled renderers of a world pass in drawing order. A sort touches only the renderers that came, left or
/// changed their layer, order, group or parent since the last one: the leavers are found by binary search on the keys they
/// were placed with and cut out in one pass, and the others are refreshed and merged back in one pass. Only a change of the
/// sorting layers reads every key again.</summary>
internal sealed class RendererOrder(Func<SortingLayers> layers)
{
    private const int MaxDescentsForInsertion = 32;
    private static readonly Comparison<Renderer> ByKey = static (a, b) => a.SortKey.CompareTo(b.SortKey);

    // Disabled renderers and those waiting for their place again stay in the order, with their old keys, until the next sort.
    private readonly List<Renderer> _sorted = [];
    private readonly List<Renderer> _unplaced = [];
    private readonly List<Renderer> _leavers = [];
    private readonly List<Renderer> _placing = [];
    private readonly List<int> _cuts = [];
    private long _nextSequence;
    private bool _resortAll;

    /// <summary>The order of the last sort; it does not change until the next.</summary>
    public ReadOnlySpan<Renderer> Sorted => CollectionsMarshal.AsSpan(_sorted);

    /// <summary>A renderer enabled now sorts after those enabled before it at the same layer and order.</summary>
    public void Add(Renderer renderer)
    {
        renderer.Sequence = _nextSequence++;
        renderer.IsRegistered = true;
        Resort(renderer);
    }

    public void Remove(Renderer renderer)
    {
        renderer.IsRegistered = false;
        Leave(renderer);
    }

    /// <summary>The renderer's place is found again at the next sort.</summary>
    public void Resort(Renderer renderer)
    {
        if (!renderer.IsRegistered || renderer.IsUnplaced)
            return;
        renderer.IsUnplaced = true;
        _unplaced.Add(renderer);
        Leave(renderer);
    }

    public void ResortAll() => _resortAll = true;

    public void Sort()
    {
        if (_resortAll)
        {
            ResortEvery();
            return;
        }
        if (_leavers.Count > 0)
            CutLeavers();
        if (_unplaced.Count > 0)
            PlaceUnplaced();
    }

    private void Leave(Renderer renderer)
    {
        if (!renderer.IsPlaced || renderer.IsLeaving)
            return;
        renderer.IsLeaving = true;
        _leavers.Add(renderer);
    }

    private void CutLeavers()
    {
        _cuts.Clear();
        foreach (var renderer in _leavers)
        {
            renderer.IsLeaving = false;
            _cuts.Add(IndexOf(renderer));
            renderer.IsPlaced = false;
        }
        _leavers.Clear();
        _cuts.Sort();
        var sorted = CollectionsMarshal.AsSpan(_sorted);
        var kept = _cuts[0];
        for (var i = 0; i < _cuts.Count; i++)
        {
            var from = _cuts[i] + 1;
            var to = i + 1 < _cuts.Count ? _cuts[i + 1] : sorted.Length;
            sorted[from..to].CopyTo(sorted[kept..]);
            kept += to - from;
        }
        _sorted.RemoveRange(kept, _sorted.Count - kept);
    }

    /// <summary>Where a placed renderer is: its key has not changed since it was placed, and keys are unique.</summary>
    private int IndexOf(Renderer renderer)
    {
        var at = FirstAfter(CollectionsMarshal.AsSpan(_sorted), renderer.SortKey, inclusive: true);
        return at < _sorted.Count && _sorted[at] == renderer ? at : _sorted.IndexOf(renderer);
    }

    /// <summary>Refreshes the keys of the unplaced renderers, sorts them among themselves, then moves the placed ones up
    /// from the back, each block once, to open a slot for each.</summary>
    private void PlaceUnplaced()
    {
        _placing.Clear();
        foreach (var renderer in _unplaced)
        {
            renderer.IsUnplaced = false;
            if (!renderer.IsRegistered)
                continue;
            renderer.SortKey.Refresh(renderer, layers());
            renderer.IsPlaced = true;
            _placing.Add(renderer);
        }
        _unplaced.Clear();
        if (_placing.Count == 0)
            return;
        _placing.Sort(ByKey);
        var end = _sorted.Count;
        CollectionsMarshal.SetCount(_sorted, end + _placing.Count);
        var sorted = CollectionsMarshal.AsSpan(_sorted);
        for (var i = _placing.Count - 1; i >= 0; i--)
        {
            var at = FirstAfter(sorted[..end], _placing[i].SortKey, inclusive: false);
            sorted[at..end].CopyTo(sorted[(at + i + 1)..]);
            sorted[at + i] = _placing[i];
            end = at;
        }
    }

    /// <summary>The first index whose key sorts after <paramref name="key"/> (or equals it when <paramref name="inclusive"/>).</summary>
    private static int FirstAfter(ReadOnlySpan<Renderer> sorted, SortKey key, bool inclusive)
    {
        var (low, high) = (0, sorted.Length);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            var compared = sorted[middle].SortKey.CompareTo(key);
            if (compared > 0 || (inclusive && compared == 0))
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    /// <summary>Reads every key again. The order changes little between sorts, so an insertion sort over the last order is
    /// a single pass; after many changes a full sort runs instead.</summary>
    private void ResortEvery()
    {
        _resortAll = false;
        foreach (var renderer in _leavers)
            renderer.IsLeaving = false;
        _leavers.Clear();
        foreach (var renderer in _unplaced)
        {
            renderer.IsUnplaced = false;
            if (renderer.IsRegistered && !renderer.IsPlaced)
            {
                renderer.IsPlaced = true;
                _sorted.Add(renderer);
            }
        }
        _unplaced.Clear();
        foreach (var renderer in _sorted)
            renderer.IsPlaced = renderer.IsRegistered;
        _sorted.RemoveAll(static renderer => !renderer.IsPlaced);
        var descents = 0;
        for (var i = 0; i < _sorted.Count; i++)
        {
            _sorted[i].SortKey.Refresh(_sorted[i], layers());
            if (i > 0 && _sorted[i - 1].SortKey.CompareTo(_sorted[i].SortKey) > 0)
                descents++;
        }
        if (descents == 0)
            return;
        if (descents > MaxDescentsForInsertion)
        {
            _sorted.Sort(ByKey);
            return;
        }
        for (var i = 1; i < _sorted.Count; i++)
        {
            var item = _sorted[i];
            var j = i - 1;
            while (j >= 0 && _sorted[j].SortKey.CompareTo(item.SortKey) > 0)
            {
                _sorted[j + 1] = _sorted[j];
                j--;
            }
            _sorted[j + 1] = item;
        }
    }
}
