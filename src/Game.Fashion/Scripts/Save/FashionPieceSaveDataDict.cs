using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>The owned pieces of one slot, keyed by identifier (written as its string form).</summary>
public sealed class FashionPieceSaveDataDict
{
    [JsonProperty("Pieces")]
    public Dictionary<FashionPieceIdentifier, FashionPieceSaveData> Pieces { get; private set; } = [];

    /// <summary>True for a piece not owned (level 0) and while the owned level is below the maximum.</summary>
    public bool CanUpgradeFashionPieceLevel(FashionPieceIdentifier identifier, int levelMax) =>
        !Pieces.TryGetValue(identifier, out var piece) || piece.Level == 0 || piece.Level < levelMax;

    /// <summary>The entries pair up one to one, in the order read, with equal identifiers and values.</summary>
    public bool SameEntries(FashionPieceSaveDataDict other) =>
        Pieces.Count == other.Pieces.Count
        && Pieces.Zip(other.Pieces).All(pair => pair.First.Key == pair.Second.Key && pair.First.Value.Equals(pair.Second.Value));

    [OnDeserialized]
    private void AfterRead(StreamingContext context)
    {
        Pieces ??= [];
        foreach (var key in Pieces.Where(entry => entry.Value is null).Select(entry => entry.Key).ToList())
            Pieces[key] = new FashionPieceSaveData();
    }
}
