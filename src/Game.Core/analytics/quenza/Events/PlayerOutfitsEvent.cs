/*
 * Captures one outfit item with optional levels, which are sent as numbers when known and as empty
 * texts when not.
 */
namespace Dravik.Quenza;

/// <summary>The "playerOutfits" event.</summary>
public sealed class PlayerOutfitsEvent : QuenzaEventBase
{
    public override string EventName => "playerOutfits";

    /// <summary>
    /// An itemLevel of 3 is sent as the number 3 and a null one as "", so readers of these two keys
    /// must accept both types.
    /// </summary>
    public void Initialize(string? summaryId, string? source, string? itemType, string? subsource, string? itemName, string? rarity, int? itemLevel, int? itemMaxLevel, string? details) =>
        SetContent(
            ("summaryId", summaryId),
            ("source", source),
            ("subsource", subsource),
            ("itemType", itemType),
            ("itemName", itemName),
            ("rarity", rarity),
            ("itemLevel", itemLevel is { } itemLevelValue ? itemLevelValue : (object)""),
            ("itemMaxLevel", itemMaxLevel is { } itemMaxLevelValue ? itemMaxLevelValue : (object)""),
            ("details", details));
}
