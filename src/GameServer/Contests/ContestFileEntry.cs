namespace GameServer.Contests;

/// <summary>One contest of the contest file; times ISO 8601 with an offset, lengths "hh:mm:ss" (or "d.hh:mm:ss").</summary>
public sealed class ContestFileEntry
{
    public string? Id { get; set; }

    public DateTimeOffset StartTime { get; set; }

    public TimeSpan RoundLength { get; set; } = TimeSpan.FromDays(1);

    public TimeSpan VotingOpensAfter { get; set; }

    public TimeSpan VotingClosesBefore { get; set; }

    public TimeSpan EntriesCloseBefore { get; set; }

    public TimeSpan ClaimWindow { get; set; } = TimeSpan.FromDays(7);

    /// <summary>Bots that enter a round when a player asks for contestants and there are too few, and vote at its end; 0 unless set.</summary>
    public int BotContestants { get; set; }

    public List<string> ThemeReferences { get; set; } = [];

    public List<ContestTheme> Themes { get; set; } = [];

    public ContestDefinition ToDefinition() =>
        new(Id ?? "", StartTime, RoundLength, VotingOpensAfter, VotingClosesBefore, EntriesCloseBefore, ClaimWindow, ThemeReferences, Themes)
        {
            BotContestants = BotContestants,
        };

    /// <summary>Why the contest cannot run; none when it can.</summary>
    public string? Problem() =>
        string.IsNullOrEmpty(Id) ? "it has no id"
        : RoundLength <= TimeSpan.Zero ? "its round length is not above zero"
        : VotingOpensAfter < TimeSpan.Zero || VotingClosesBefore < TimeSpan.Zero || EntriesCloseBefore < TimeSpan.Zero ? "a phase length is negative"
        : VotingOpensAfter + VotingClosesBefore > RoundLength ? "its voting phase does not fit in a round"
        : EntriesCloseBefore > RoundLength ? "its entries close before its rounds start"
        : BotContestants < 0 ? "its number of bot contestants is negative"
        : null;
}
