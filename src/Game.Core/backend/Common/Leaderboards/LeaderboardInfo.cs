/*
 * Holds one board row in two forms, the text for display and a parsed number for arithmetic. The
 * constructor parses the texts once and unpacks a display name wrapped in the metadata; afterwards
 * only rank, score and subscore can change, through update methods that write both forms together.
 */
using System.Globalization;
using Engine.Logging;

namespace Common;

/// <summary>One row of a board: the server's texts as received, rank, score and subscore also as 64-bit numbers.</summary>
public sealed class LeaderboardInfo
{
    public const string DEFAULT_METADATA_STRING = "{}";

    /// <summary>
    /// Set only together with the matching text, so text and number agree except where a missing or
    /// unreadable text counts as 0.
    /// </summary>
    private long _rankNum;
    private long _scoreNum;
    private long _subscoreNum;

    public LeaderboardInfo(string? rank, string? username, string? userId, string? score, string? subscore, string? metadata)
    {
        Rank = rank;
        Username = username;
        UserId = userId;
        DisplayName = username;
        Score = score;
        Subscore = subscore;
        Metadata = metadata;
        _rankNum = GetStringAsNumber(rank);
        _scoreNum = GetStringAsNumber(score);
        _subscoreNum = GetStringAsNumber(subscore);
        // Metadata of {"DisplayName":"Ann","Metadata":"{}"} yields the display name Ann and the
        // inner text {}, after which HasMetadata() is false. Without a readable wrapper the
        // username and the raw metadata stay.
        if (HasMetadata() && LeaderboardMetadataWithDisplayName.TryCreateFromJson(Metadata!) is { } wrapper)
        {
            DisplayName = wrapper.DisplayName;
            Metadata = wrapper.Metadata;
        }
    }

    public string? Rank { get; private set; }

    public string? Username { get; }

    public string? UserId { get; }

    public string? DisplayName { get; }

    public string? Score { get; private set; }

    public string? Subscore { get; private set; }

    public string? Metadata { get; }

    public bool HasMetadata() => !string.IsNullOrEmpty(Metadata) && Metadata != DEFAULT_METADATA_STRING;

    public void UpdateRank(long newRank) => Rank = Written(_rankNum = newRank);

    public void UpdateScore(long newScore) => Score = Written(_scoreNum = newScore);

    public void UpdateSubscore(long newSubscore) => Subscore = Written(_subscoreNum = newSubscore);

    public long GetRankAsNumber() => _rankNum;

    public long GetScoreAsNumber() => _scoreNum;

    public long GetSubscoreAsNumber() => _subscoreNum;

    public string GetFormattedRank() => GetFormattedString(Rank);

    public string GetFormattedScore() => GetFormattedString(Score);

    public string GetFormattedSubscore() => GetFormattedString(Subscore);

    private static string Written(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Groups digits by the device's culture, so 1234567 shows as 1,234,567 in US English and a
    /// missing text shows as 0.
    /// </summary>
    private static string GetFormattedString(string? numberString) => string.Format(CultureInfo.CurrentCulture, "{0:n0}", GetStringAsNumber(numberString));

    /// <summary>The text as a 64-bit number; 0 for an empty text, and 0 with an error line for one that is no number.</summary>
    private static long GetStringAsNumber(string? numberString)
    {
        if (string.IsNullOrEmpty(numberString))
            return 0;
        // A sign and surrounding spaces are accepted, but 1,000 or 1.5, or a value beyond 64 bits,
        // falls through to the error line.
        if (long.TryParse(numberString, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return number;
        Log.Error("Error parsing string: " + numberString);
        return 0;
    }
}
