/*
 * Describes one item of a summary: Initialize stores its name, type, count, level and origin, and
 * EventContent yields them with the summaryId passed in.
 */
namespace Dravik.Quenza;

/// <summary>The "contentSummaryItems" event.</summary>
public sealed class ContentSummaryItemsEvent : QuenzaEventBase
{
    private string? _itemName;
    private string? _itemType;
    private int _itemCount;
    private int _itemLevel;
    private string? _rewardTier;
    private string? _source;
    private string? _subsource;
    private string? _summaryId;
    private string? _itemRarity;

    public override string EventName => "contentSummaryItems";

    /// <summary>
    /// The parameters are not in the order of the pairs: summaryId precedes subsource, and
    /// itemLevel comes near the end. Several neighbours are strings, so named arguments help avoid
    /// a silent swap.
    /// </summary>
    public void Initialize(string? itemName, string? itemType, int itemCount, string? rewardTier, string? source, string? summaryId, string? subsource, int itemLevel, string? itemRarity)
    {
        _itemName = itemName;
        _itemType = itemType;
        _itemCount = itemCount;
        _rewardTier = rewardTier;
        _source = source;
        _summaryId = summaryId;
        _subsource = subsource;
        _itemLevel = itemLevel;
        _itemRarity = itemRarity;
    }

    /// <summary>
    /// Before Initialize runs, the strings come out as null and both numbers as 0.
    /// </summary>
    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return ("itemName", _itemName);
        yield return ("itemType", _itemType);
        yield return ("itemCount", _itemCount);
        yield return ("itemLevel", _itemLevel);
        yield return ("rewardTier", _rewardTier);
        yield return ("source", _source);
        yield return ("subsource", _subsource);
        yield return ("summaryId", _summaryId);
        yield return ("itemRarity", _itemRarity);
    }
}
