/*
 * Captures one reward summary as content when Initialize runs; the keys go out in SetContent
 * order, where leaderboardStanding precedes summaryId, unlike the parameters.
 */
namespace Dravik.Quenza;

/// <summary>The "contentSummary" event.</summary>
public sealed class ContentSummaryEvent : QuenzaEventBase
{
    public override string EventName => "contentSummary";

    public void Initialize(string? contentType, string? source, string? rewardTier, string? summaryId, string? leaderboardStanding) =>
        SetContent(
            ("contentType", contentType),
            ("source", source),
            ("rewardTier", rewardTier),
            ("leaderboardStanding", leaderboardStanding),
            ("summaryId", summaryId));
}
