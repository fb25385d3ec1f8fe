/*
 * Reports one outfit item under a summaryId: Initialize stores the values and EventContent yields
 * them, replacing missing levels with empty text.
 */
namespace Dravik.Quenza;

/// <summary>The "playerOutfits" event.</summary>
public sealed class PlayerOutfitsEvent : QuenzaEventBase
{
    private string? _summaryId;
    private string? _source;
    private string? _subsource;
    private string? _itemType;
    private string? _itemName;
    private string? _rarity;
    private int? _itemLevel;
    private int? _itemMaxLevel;
    private string? _details;

    public override string EventName => "playerOutfits";

    /// <summary>
    /// Takes itemType before subsource, the reverse of the order in which EventContent yields them.
    /// </summary>
    public void Initialize(string? summaryId, string? source, string? itemType, string? subsource, string? itemName, string? rarity, int? itemLevel, int? itemMaxLevel, string? details)
    {
        _summaryId = summaryId;
        _source = source;
        _itemType = itemType;
        _subsource = subsource;
        _itemName = itemName;
        _rarity = rarity;
        _itemLevel = itemLevel;
        _itemMaxLevel = itemMaxLevel;
        _details = details;
    }

    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return ("summaryId", _summaryId);
        yield return ("source", _source);
        yield return ("subsource", _subsource);
        yield return ("itemType", _itemType);
        yield return ("itemName", _itemName);
        yield return ("rarity", _rarity);
        // A null level goes out as an empty string rather than null, while 0 stays the number 0.
        // The cast to object lets one conditional return either an int or a string; itemMaxLevel
        // follows the same rule.
        yield return ("itemLevel", _itemLevel is { } itemLevelValue ? itemLevelValue : (object)"");
        yield return ("itemMaxLevel", _itemMaxLevel is { } itemMaxLevelValue ? itemMaxLevelValue : (object)"");
        yield return ("details", _details);
    }
}
