/*
 * Holds five strings describing a content summary, set together by Initialize and read back as
 * pairs by EventContent.
 */
namespace Dravik.Quenza;

/// <summary>The "contentSummary" event.</summary>
public sealed class ContentSummaryEvent : QuenzaEventBase
{
    private string? _contentType;
    private string? _source;
    private string? _rewardTier;
    private string? _leaderboardStanding;
    private string? _summaryId;

    public override string EventName => "contentSummary";

    /// <summary>
    /// Takes summaryId before leaderboardStanding, while EventContent yields them the other way
    /// round; as all five are strings, swapped arguments still compile.
    /// </summary>
    public void Initialize(string? contentType, string? source, string? rewardTier, string? summaryId, string? leaderboardStanding)
    {
        _contentType = contentType;
        _source = source;
        _rewardTier = rewardTier;
        _summaryId = summaryId;
        _leaderboardStanding = leaderboardStanding;
    }

    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return ("contentType", _contentType);
        yield return ("source", _source);
        yield return ("rewardTier", _rewardTier);
        yield return ("leaderboardStanding", _leaderboardStanding);
        yield return ("summaryId", _summaryId);
    }
}
