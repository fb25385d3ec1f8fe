namespace GameServer.Contests;

/// <summary>One round of a contest: entries from the start until <see cref="EntryEnd"/>, votes from <see cref="VoteStart"/> until
/// <see cref="VoteEnd"/>, results at <see cref="End"/>. <see cref="Index"/> counts rounds from the contest's start (the first round is 0).</summary>
public readonly record struct ContestRound(long Index, DateTimeOffset Start, DateTimeOffset End, DateTimeOffset VoteStart, DateTimeOffset VoteEnd, DateTimeOffset EntryEnd)
{
    /// <summary>Rounds are named by their end, in Unix seconds.</summary>
    public long Key => End.ToUnixTimeSeconds();

    public bool AcceptsEntries(DateTimeOffset now) => now < EntryEnd;

    public bool AcceptsVotes(DateTimeOffset now) => now >= VoteStart && now < VoteEnd;

    public bool HasEnded(DateTimeOffset now) => now >= End;
}
