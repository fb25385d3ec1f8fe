namespace Match3;

/// <summary>Type-and-colour equality for dictionaries keyed by piece kind.</summary>
public sealed class PieceInfoEqualityComparer : IEqualityComparer<PieceInfo>
{
    public static readonly PieceInfoEqualityComparer Instance = new();

    public bool Equals(PieceInfo? x, PieceInfo? y) => x == y;

    public int GetHashCode(PieceInfo obj) => obj.GetHashCode();
}
