/*
 * Reports an unlocked item: Initialize stores its origin, identity, rarity and levels, and
 * EventContent yields them as pairs.
 */
namespace Dravik.Quenza;

/// <summary>The "unlock" event.</summary>
public sealed class UnlockEvent : QuenzaEventBase
{
    private string? _source;
    private string? _subsource;
    private string? _itemType;
    private string? _itemName;
    private string? _details;
    private string? _rarity;
    private int _itemLevel;
    private int _itemMaxLevel;

    public override string EventName => "unlock";

    /// <summary>
    /// Here subsource follows itemName, whereas EventContent yields it second; five strings in a
    /// row make a misplaced argument easy to miss.
    /// </summary>
    public void Initialize(string? source, string? itemType, string? itemName, string? subsource, string? details, string? rarity, int itemLevel, int itemMaxLevel)
    {
        _source = source;
        _itemType = itemType;
        _itemName = itemName;
        _subsource = subsource;
        _details = details;
        _rarity = rarity;
        _itemLevel = itemLevel;
        _itemMaxLevel = itemMaxLevel;
    }

    /// <summary>
    /// Both levels are plain integers, so an unset level is sent as 0, not as empty text as in
    /// PlayerOutfitsEvent.
    /// </summary>
    protected override IEnumerable<(string Key, object? Value)> EventContent()
    {
        yield return ("source", _source);
        yield return ("subsource", _subsource);
        yield return ("itemType", _itemType);
        yield return ("itemName", _itemName);
        yield return ("details", _details);
        yield return ("rarity", _rarity);
        yield return ("itemLevel", _itemLevel);
        yield return ("itemMaxLevel", _itemMaxLevel);
    }
}
