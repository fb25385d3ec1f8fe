namespace Match3;

/// <summary>The variants a piece template builds only when its piece first takes their type, so a piece pays for none of
/// the special variants it never shows. Each is built at most once, inactive, under the piece's object.</summary>
public sealed class DeferredPieceVariants : Component
{
    private static readonly Dictionary<Piece.PieceType, Func<GameObject, PieceVariant>> NoBuilders = [];

    private ulong _asked;

    public IReadOnlyDictionary<Piece.PieceType, Func<GameObject, PieceVariant>> Builders { get; set; } = NoBuilders;

    /// <summary>The variant of the type, built now the first time it is asked for; none once asked before or when the
    /// template builds none for the type.</summary>
    public PieceVariant? BuildOnce(Piece.PieceType type)
    {
        var bit = 1UL << (int)type;
        if ((_asked & bit) != 0)
            return null;
        _asked |= bit;
        return Builders.TryGetValue(type, out var build) ? build(GameObject) : null;
    }
}
