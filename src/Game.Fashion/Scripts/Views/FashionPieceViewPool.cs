namespace Fashion;

/// <summary>The piece views an outfit view took off, kept inactive where they were: putting the same piece on the same body size
/// again in a later frame (a look worn again, a piece tried on twice, a slot's default back) shows the kept view instead of
/// loading and building it anew. About the last <see cref="Capacity"/> are kept; an older one is destroyed, and with it the load
/// that holds its sprite.</summary>
public sealed class FashionPieceViewPool
{
    public const int Capacity = 16;

    private readonly Dictionary<(FashionPieceIdentifier Piece, FashionAvatarSize Size), ComponentPool<FashionPieceView>> _pools = [];
    // The keys in the order their views were kept; a key whose view was taken again stays behind and is passed over.
    private readonly Queue<(FashionPieceIdentifier Piece, FashionAvatarSize Size)> _keptOrder = new(Capacity + 1);
    private int _keptCount;

    /// <summary>Hides the view and keeps it for its piece on <paramref name="size"/>.</summary>
    public void Keep(FashionPieceView view, FashionAvatarSize size)
    {
        var key = (view.Data.Identifier, size);
        if (!_pools.TryGetValue(key, out var pool))
            _pools[key] = pool = new ComponentPool<FashionPieceView>();
        pool.Release(view);
        _keptOrder.Enqueue(key);
        _keptCount++;
        while (_keptCount > Capacity && _keptOrder.TryDequeue(out var oldest))
        {
            if (_pools[oldest].DestroyOldest())
                _keptCount--;
        }
    }

    /// <summary>A kept view of the piece on that body size, active under <paramref name="parent"/>; none when none may be reused now.</summary>
    public FashionPieceView? Take(FashionPieceIdentifier piece, FashionAvatarSize size, Transform parent)
    {
        if (!_pools.TryGetValue((piece, size), out var pool) || pool.Take(parent) is not { } view)
            return null;
        _keptCount--;
        return view;
    }
}
