/*
 * Captures an unlocked item with its rarity and its current and maximum level, as content fixed
 * when Initialize runs.
 */
namespace Dravik.Quenza;

/// <summary>The "unlock" event.</summary>
public sealed class UnlockEvent : QuenzaEventBase
{
    public override string EventName => "unlock";

    /// <summary>
    /// The parameters put subsource after itemName, but its key goes out second; pair them by name.
    /// </summary>
    public void Initialize(string? source, string? itemType, string? itemName, string? subsource, string? details, string? rarity, int itemLevel, int itemMaxLevel) =>
        SetContent(
            ("source", source),
            ("subsource", subsource),
            ("itemType", itemType),
            ("itemName", itemName),
            ("details", details),
            ("rarity", rarity),
            ("itemLevel", itemLevel),
            ("itemMaxLevel", itemMaxLevel));
}
