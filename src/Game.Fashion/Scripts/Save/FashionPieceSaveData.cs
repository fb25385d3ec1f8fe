using Newtonsoft.Json;

namespace Fashion;

/// <summary>An owned piece: its level (0 for a worn mark of a piece not owned), the contest kinds it was entered in, a favourite flag.</summary>
public sealed class FashionPieceSaveData : IEquatable<FashionPieceSaveData>
{
    [JsonProperty("Level")]
    public int Level { get; set; }

    [JsonProperty("HasWorn")]
    public int HasWorn { get; set; }

    [JsonProperty("Favorite")]
    public bool Favorite { get; set; }

    public bool Equals(FashionPieceSaveData? other) =>
        other is not null && Level == other.Level && HasWorn == other.HasWorn && Favorite == other.Favorite;

    public override bool Equals(object? obj) => obj is FashionPieceSaveData other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Level, HasWorn, Favorite);
}
