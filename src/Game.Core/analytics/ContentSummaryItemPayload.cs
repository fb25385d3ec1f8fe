/*
 * Holds one flat row, its constructor arguments copied unchecked into public mutable fields.
 * ContentSummaryItemsPayload.AddItem builds rows and fills in the reward tier, source and summary
 * id from its own header.
 */
namespace Common;

/// <summary>One item row of a content summary.</summary>
public class ContentSummaryItemPayload(string itemName, string itemType, int itemCount, string rewardTier, string source, string summaryId,
    string subsource = "", int itemLevel = 0, string itemRarity = "")
{
    public string ItemName = itemName;
    public string ItemType = itemType;
    public int ItemCount = itemCount;
    public int ItemLevel = itemLevel;
    public string RewardTier = rewardTier;
    public string Source = source;
    public string Subsource = subsource;
    public string SummaryId = summaryId;
    public string ItemRarity = itemRarity;
}
