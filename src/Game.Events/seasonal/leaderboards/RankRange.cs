namespace Events2;

/// <summary>Ranks from <see cref="MinRank"/> to <see cref="MaxRank"/>, both included.</summary>
public sealed class RankRange
{
    public int MinRank;
    public int MaxRank = 5;

    public bool IsInRange(int rank) => MinRank <= rank && rank <= MaxRank;
}
