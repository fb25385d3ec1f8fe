namespace GameServer.Contests;

/// <summary>A contest the server runs: rounds of <see cref="RoundLength"/> laid end to end from <see cref="Start"/>, the game's
/// event window start. Voting opens <see cref="VotingOpensAfter"/> into a round and closes <see cref="VotingClosesBefore"/> its end;
/// entries close <see cref="EntriesCloseBefore"/> its end; results are claimed until <see cref="ClaimWindow"/> after it.
/// Theme requests name the contest by its id or one of <see cref="ThemeReferences"/>.</summary>
public sealed record ContestDefinition(
    string Id,
    DateTimeOffset Start,
    TimeSpan RoundLength,
    TimeSpan VotingOpensAfter,
    TimeSpan VotingClosesBefore,
    TimeSpan EntriesCloseBefore,
    TimeSpan ClaimWindow,
    IReadOnlyList<string> ThemeReferences,
    IReadOnlyList<ContestTheme> Themes)
{
    /// <summary>Bots that fill a round a player asks contestants of, and vote at its end, beside the server's simulated contestants.</summary>
    public int BotContestants { get; init; }

    /// <summary>The round holding <paramref name="now"/>; a moment on a boundary belongs to the round that ends there.</summary>
    public ContestRound RoundAt(DateTimeOffset now)
    {
        var length = RoundLength.Ticks;
        long index = now > Start
            ? (long)Math.Ceiling((now - Start).Ticks / (double)length) - 1
            : -(long)Math.Max(1, Math.Ceiling((Start - now).Ticks / (double)length));
        return RoundByIndex(index);
    }

    public ContestRound RoundByIndex(long index)
    {
        var start = Start + TimeSpan.FromTicks(RoundLength.Ticks * index);
        var end = start + RoundLength;
        return new ContestRound(index, start, end, start + VotingOpensAfter, end - VotingClosesBefore, end - EntriesCloseBefore);
    }

    /// <summary>The round whose end is <paramref name="key"/> (Unix seconds).</summary>
    public ContestRound RoundEndingAt(long key) => RoundAt(DateTimeOffset.FromUnixTimeSeconds(key));

    public bool Answers(string reference) => reference == Id || ThemeReferences.Contains(reference);

    public ContestTheme ThemeOf(long roundIndex)
    {
        var themes = Themes.Count > 0 ? Themes : ContestTheme.BuiltIn;
        return themes[(int)(((roundIndex % themes.Count) + themes.Count) % themes.Count)];
    }
}
