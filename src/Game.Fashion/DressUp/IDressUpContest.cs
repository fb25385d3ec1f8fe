using Fashion.Services;

namespace Fashion;

/// <summary>What the dressing room asks of the voting contest it dresses a look for.</summary>
public interface IDressUpContest
{
    ZelpAndZadoContestType.ContestType ContestType { get; }

    /// <summary>The lower-case schedule kind that names the contest in analytics.</summary>
    string AnalyticsEventType { get; }

    string ThemeName { get; }

    DateTime RunningWindowStart { get; }

    /// <summary>What entering gives, or none.</summary>
    Reward? EntryReward { get; }

    /// <summary>The metadata of the player's last entry, or none.</summary>
    string? GetImmediatePastEntryMetadata();

    bool CanEnterNow();

    /// <summary>What the room says once the entry is in, or none when the contest shows its own preview of the entry.</summary>
    string? EnteredMessage { get; }

    /// <summary>Sends the entry; false when it was refused or failed.</summary>
    Task<bool> EnterContest(string metadata, string summaryId);
}
