/*
 * Carries a piece's setup to the piece as a mutable object; the factory hands out its pool entries
 * themselves and may overwrite their start state, which leaves equality and hash unchanged.
 */
namespace Match3;

/// <summary>A piece kind: type and colour decide equality; start state and extra details ride along for the variant.</summary>
public sealed class PieceInfo : IEquatable<PieceInfo>
{
    public Piece.PieceType PieceType;
    public Piece.PieceType ColorType;
    public int StartState;
    public List<string>? ExtraDetails;

    public PieceInfo()
    {
    }

    public PieceInfo(Piece.PieceType pieceType, Piece.PieceType colorType = Piece.PieceType.NONE, int startState = 0, List<string>? extraDetails = null)
    {
        PieceType = pieceType;
        ColorType = colorType;
        StartState = startState;
        // Keeps the caller's list, not a copy, so later changes to it show here.
        ExtraDetails = extraDetails;
    }

    /// <summary>
    /// The null tests are patterns, which bypass this overload and so cannot recurse; two nulls are
    /// equal.
    /// </summary>
    public static bool operator ==(PieceInfo? a, PieceInfo? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(PieceInfo? a, PieceInfo? b) => !(a == b);

    public bool Equals(PieceInfo? other) => other is not null && PieceType == other.PieceType && ColorType == other.ColorType;

    public override bool Equals(object? obj) => obj is PieceInfo other && Equals(other);

    /// <summary>
    /// Hashes just the fields Equals compares; changing either while the object is a dictionary key
    /// can make its entry unfindable.
    /// </summary>
    public override int GetHashCode() => (int)PieceType ^ (int)ColorType;

    public string Print() => $"{PieceType},{ColorType},{StartState}";

    public override string ToString() => Print();
}
