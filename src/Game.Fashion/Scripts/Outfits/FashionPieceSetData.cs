using System.Runtime.Serialization;
using Engine.Logging;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>An ordered list of worn pieces, in the order they were put on. ApplyPiece never leaves two overlapping pieces;
/// a set read from JSON may hold them, and TryCreate repairs that.</summary>
public sealed class FashionPieceSetData : IEquatable<FashionPieceSetData>
{
    [JsonProperty("_pieces")]
    private List<FashionPieceData> _pieces = [];

    [JsonIgnore]
    public IReadOnlyList<FashionPieceData> Pieces => _pieces;

    public List<FashionPieceData> GetPieces(bool copy) => copy ? [.. _pieces] : _pieces;

    public int GetNumPieces() => _pieces.Count;

    public bool HasPieces(bool includeBackground)
    {
        if (_pieces.Count == 0)
            return false;
        return includeBackground || _pieces.Count != 1 || _pieces[0].Identifier.Slot != FashionPieceSlot.Background;
    }

    /// <summary>True when some piece shares a bit with the slot, so a dress answers for Top, Bottom and Dress.</summary>
    public bool HasPieceInSlot(FashionPieceSlot slot)
    {
        foreach (var piece in _pieces)
        {
            if (piece.Identifier.Slot.Overlaps(slot))
                return true;
        }
        return false;
    }

    /// <summary>The first piece whose slot is exactly the given one.</summary>
    public FashionPieceData? GetPieceInSlot(FashionPieceSlot slot)
    {
        foreach (var piece in _pieces)
        {
            if (piece.Identifier.Slot == slot)
                return piece;
        }
        return null;
    }

    public IEnumerable<FashionPieceSlot> GetEmptySlots() => FashionPieceSlotExtensions.Enumerate().Where(slot => !HasPieceInSlot(slot));

    /// <summary>Puts a piece on: overlapping pieces and pieces of no slot come off; an identical piece stays and nothing is added.</summary>
    public void ApplyPiece(FashionPieceData newPiece)
    {
        var found = false;
        for (var i = _pieces.Count - 1; i >= 0; i--)
        {
            var piece = _pieces[i];
            if (piece == newPiece)
                found = true;
            else if (piece.Identifier.Slot == 0 || piece.Identifier.Slot.Overlaps(newPiece.Identifier.Slot))
                _pieces.RemoveAt(i);
        }
        if (!found)
            _pieces.Add(newPiece);
    }

    /// <summary>Takes off every piece of no slot or whose slot holds all bits of the given slot: Top also removes a dress.</summary>
    public void RemovePiece(FashionPieceSlot slot)
    {
        for (var i = _pieces.Count - 1; i >= 0; i--)
        {
            var pieceSlot = _pieces[i].Identifier.Slot;
            if (pieceSlot == 0 || (pieceSlot & slot) == slot)
                _pieces.RemoveAt(i);
        }
    }

    public void PruneEmptyPieces()
    {
        for (var i = _pieces.Count - 1; i >= 0; i--)
        {
            if (string.IsNullOrEmpty(_pieces[i].Identifier.Name))
                _pieces.RemoveAt(i);
        }
    }

    public void Reset() => _pieces.Clear();

    public void CopyFrom(FashionPieceSetData? other)
    {
        var source = other?.GetPieces(copy: true) ?? [];
        _pieces.Clear();
        _pieces.AddRange(source);
    }

    /// <summary>A repaired copy: of overlapping pieces the first wins, each dropped one is logged.</summary>
    public static FashionPieceSetData TryCreate(FashionPieceSetData? pieceSet)
    {
        var result = new FashionPieceSetData();
        var taken = (FashionPieceSlot)0;
        foreach (var piece in pieceSet?._pieces ?? [])
        {
            var slot = piece.Identifier.Slot;
            if (slot.Overlaps(taken))
            {
                Log.Error("[Fashion] Outfit cannot be made with multiple pieces in the same slot $" + slot.GetName());
                continue;
            }
            result._pieces.Add(piece);
            taken |= slot;
        }
        return result;
    }

    /// <summary>A random look: a dress one time in three, else a top and a bottom; then eyes, lips, shoes, wig and background.</summary>
    public void Randomize()
    {
        _pieces = [];
        if (Engine.Core.Runtime.Current.Random.Range(0, 3) == 2)
            ApplyRandomPiece(FashionPieceSlot.Dress);
        else
        {
            ApplyRandomPiece(FashionPieceSlot.Top);
            ApplyRandomPiece(FashionPieceSlot.Bottom);
        }
        foreach (var slot in (ReadOnlySpan<FashionPieceSlot>)[FashionPieceSlot.Eyes, FashionPieceSlot.Lips, FashionPieceSlot.Shoes, FashionPieceSlot.Wig, FashionPieceSlot.Background])
            ApplyRandomPiece(slot);
    }

    public bool Equals(FashionPieceSetData? other)
    {
        if (other is null)
            return false;
        if (ReferenceEquals(this, other))
            return true;
        return _pieces.Count == other._pieces.Count && _pieces.TrueForAll(other._pieces.Contains);
    }

    public override bool Equals(object? obj) => obj is FashionPieceSetData other && Equals(other);

    public override int GetHashCode() => _pieces.Aggregate(0, (hash, piece) => hash ^ piece.GetHashCode());

    public static bool operator ==(FashionPieceSetData? left, FashionPieceSetData? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(FashionPieceSetData? left, FashionPieceSetData? right) => !(left == right);

    [OnDeserialized]
    private void AfterRead(StreamingContext context) => _pieces ??= [];

    private void ApplyRandomPiece(FashionPieceSlot slot)
    {
        var piece = FashionManager.Instance?.GetRandomFashionPieceData(slot);
        if (piece.HasValue)
            ApplyPiece(piece.Value);
    }
}
