namespace Events2;

/// <summary>Ballots received from the server and not yet handed out, first first.</summary>
public sealed class BallotBatch
{
    public List<BallotData>? Ballots = [];

    public int Count => Ballots?.Count ?? 0;

    public void Init()
    {
        foreach (var ballot in Ballots ?? [])
            ballot.Init();
    }

    public bool HasLowBallotCount(int threshold) => Ballots is null || Ballots.Count <= threshold || Ballots.Count == 0;

    /// <summary>Removes and answers the first ballot; none when empty.</summary>
    public BallotData? GetBallot()
    {
        if (Ballots is not { Count: > 0 } ballots)
            return null;
        var first = ballots[0];
        ballots.RemoveAt(0);
        return first;
    }

    public void AddBallots(BallotBatch other)
    {
        Ballots ??= [];
        Ballots.AddRange(other.Ballots ?? []);
    }
}
