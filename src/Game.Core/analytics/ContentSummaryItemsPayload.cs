/*
 * Groups the items of one content grant under a shared summary id. The constructor sets the
 * header, AddItem stamps the header's tier, source and id on each new row, and GetItems hands out
 * the rows.
 */
namespace Common;

/// <summary>A summary of content a player received, with one row per item; without a summary id a new one is made.</summary>
public class ContentSummaryItemsPayload
{
    public string ContentType;
    public string Source;
    public string RewardTier;
    public string LeaderboardStanding;
    public string SummaryId;
    private readonly List<ContentSummaryItemPayload> _items = [];

    public ContentSummaryItemsPayload(string contentType, string source, string rewardTier, string leaderboardStanding = "", string? summaryId = null)
    {
        ContentType = contentType;
        Source = source;
        RewardTier = rewardTier;
        LeaderboardStanding = leaderboardStanding;
        SummaryId = string.IsNullOrEmpty(summaryId) ? AnalyticsIdentifier.New() : summaryId;
    }

    /// <summary>
    /// The header fields are read at the time of the call, so changing them later leaves earlier
    /// rows with the old values.
    /// </summary>
    public void AddItem(string itemName, string itemType, int itemCount, string subsource = "", int itemLevel = 0, string itemRarity = "") =>
        _items.Add(new ContentSummaryItemPayload(itemName, itemType, itemCount, RewardTier, Source, SummaryId, subsource, itemLevel, itemRarity));

    /// <summary>
    /// Returns the live list, not a copy, so a caller's edits change this summary.
    /// </summary>
    public List<ContentSummaryItemPayload> GetItems() => _items;
}
