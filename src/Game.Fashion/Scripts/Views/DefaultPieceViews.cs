namespace Fashion;

/// <summary>The body's built-in parts per slot, shown while no piece of the outfit covers that slot.</summary>
public sealed class DefaultPieceViews
{
    private readonly List<(FashionPieceSlot Slot, List<GameObject> Views)> _entries = [];

    public void Add(FashionPieceSlot slot, params GameObject[] views) => _entries.Add((slot, [.. views]));

    public void ApplyDefaultViews(IEnumerable<FashionPieceData> pieces)
    {
        var covered = pieces.Aggregate((FashionPieceSlot)0, (set, piece) => set | piece.Identifier.Slot);
        foreach (var (slot, views) in _entries)
        {
            foreach (var view in views.Where(v => v.IsAlive()))
                view.SetActive(!slot.Overlaps(covered));
        }
    }
}
