/*
 * Pairs a piece identifier with a level as an immutable value. Equality covers both parts, so the
 * same piece at level 1 and level 2 counts as two different values; FashionPieceSetData.ApplyPiece
 * relies on that to swap the old level for the new one.
 */
using Newtonsoft.Json;

namespace Fashion;

/// <summary>A clothing piece at a level; level 1 is the first.</summary>
public readonly struct FashionPieceData : IEquatable<FashionPieceData>
{
    /// <summary>
    /// Both properties lack setters, so JSON reading has to pass their values through this
    /// constructor.
    /// </summary>
    [JsonConstructor]
    public FashionPieceData(FashionPieceIdentifier identifier, int level)
    {
        Identifier = identifier;
        Level = level;
    }

    [JsonProperty("identifier")]
    public FashionPieceIdentifier Identifier { get; }

    [JsonProperty("level")]
    public int Level { get; }

    public bool Equals(FashionPieceData other) => Identifier == other.Identifier && Level == other.Level;

    public override bool Equals(object? obj) => obj is FashionPieceData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Identifier, Level);

    public override string ToString() => $"{Identifier.StringID} (level {Level})";

    public static bool operator ==(FashionPieceData left, FashionPieceData right) => left.Equals(right);

    public static bool operator !=(FashionPieceData left, FashionPieceData right) => !left.Equals(right);
}
