using Newtonsoft.Json;

namespace Match3;

/// <summary>A fixed sequence of pieces for one spawn cell, with its run-time cursor.</summary>
public sealed class ColumnSpecifiedPieces
{
    public int Column;
    public int Row = -1;
    public bool LoopSpawn;
    public bool RandomizeOrder;
    public List<PieceStringInfo> Pieces = [];

    [JsonIgnore] public uint CurrIndex { get; set; }
    [JsonIgnore] public bool IsShuffled { get; private set; }

    public void Shuffle(bool force)
    {
        if (!force && IsShuffled)
            return;
        Pieces.Shuffle();
        IsShuffled = true;
    }

    public void Reset()
    {
        CurrIndex = 0;
        IsShuffled = false;
    }
}
