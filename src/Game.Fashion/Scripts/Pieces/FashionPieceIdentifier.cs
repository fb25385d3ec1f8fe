/*
 * Identifies a piece by slot and name and converts it to and from text such as "Top_Red". StringID
 * builds the text and FromStringID parses it, logging an error and returning null on bad input.
 * Equality and hashing use the same two parts, so identifiers can serve as dictionary keys.
 */
using System.ComponentModel;
using Engine.Logging;

namespace Fashion;

/// <summary>Names one clothing piece: its slot and a name unique within the slot (case-sensitive).
/// Its string form is the slot name, "_" and the name.</summary>
[TypeConverter(typeof(FashionPieceIdentifierConverter))]
public readonly struct FashionPieceIdentifier : IEquatable<FashionPieceIdentifier>
{
    /// <summary>
    /// Null in a default struct, which runs no constructor; Name turns that into empty text.
    /// </summary>
    private readonly string? _name;

    public FashionPieceIdentifier(FashionPieceSlot slot, string name)
    {
        Slot = slot;
        this._name = name;
    }

    public FashionPieceIdentifier(FashionPieceIdentifier other) : this(other.Slot, other.Name) { }

    public FashionPieceSlot Slot { get; }

    public string Name => _name ?? string.Empty;

    public string StringID => Slot.GetName() + "_" + Name;

    public static FashionPieceIdentifier? FromStringID(string stringID)
    {
        // Only the first underscore splits, so "Top_Red_Shirt" gives slot Top and name
        // "Red_Shirt".
        var underscore = stringID.IndexOf('_');
        if (underscore < 0)
        {
            Log.Error($"[Fashion] Piece {stringID} is in incorrect format. Should be Slot_Name.");
            return null;
        }
        var slotText = stringID[..underscore];
        // The slot may come in any letter case or as a number: "dress_A" and "3_A" both give
        // Dress.
        if (FashionPieceSlotExtensions.TryParse(slotText, ignoreCase: true, out var slot))
            return new FashionPieceIdentifier(slot, stringID[(underscore + 1)..]);
        Log.Error($"[Fashion] Piece {stringID} is not valid. {slotText} is not a valid Slot.");
        return null;
    }

    public bool Equals(FashionPieceIdentifier other) => Slot == other.Slot && string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is FashionPieceIdentifier other && Equals(other);

    /// <summary>
    /// Hashes Name rather than the field, ordinally as Equals compares, so equal identifiers share
    /// a hash.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Slot, StringComparer.Ordinal.GetHashCode(Name));

    public override string ToString() => StringID;

    public static bool operator ==(FashionPieceIdentifier left, FashionPieceIdentifier right) => left.Equals(right);

    public static bool operator !=(FashionPieceIdentifier left, FashionPieceIdentifier right) => !left.Equals(right);
}
