/*
 * Describes one item of a content summary, with summaryId as the value shared with the matching
 * "contentSummary" event.
 */
namespace Dravik.Quenza;

/// <summary>The "contentSummaryItems" event.</summary>
public sealed class ContentSummaryItemsEvent : QuenzaEventBase
{
    public override string EventName => "contentSummaryItems";

    /// <summary>
    /// Key order differs from parameter order, and most arguments are strings, so match them by
    /// name when editing.
    /// </summary>
    public void Initialize(string? itemName, string? itemType, int itemCount, string? rewardTier, string? source, string? summaryId, string? subsource, int itemLevel, string? itemRarity) =>
        SetContent(
            ("itemName", itemName),
            ("itemType", itemType),
            ("itemCount", itemCount),
            ("itemLevel", itemLevel),
            ("rewardTier", rewardTier),
            ("source", source),
            ("subsource", subsource),
            ("summaryId", summaryId),
            ("itemRarity", itemRarity));
}
