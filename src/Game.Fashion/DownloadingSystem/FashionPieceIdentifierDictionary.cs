/*
 * Parses the clothing catalogue JSON once, in the constructor, and answers every query from that
 * result. When the text is malformed or holds JSON null, the data stays null, and queries return
 * null or yield nothing instead of throwing. Pieces come from availableItems, keyed by slot, while
 * level counts come from availableItemsEX, keyed by worn view.
 */
using Engine.Logging;
using Newtonsoft.Json;

namespace Fashion;

/// <summary>The clothing catalogue "Fashion/Items/ClothingCatalog": which pieces exist per slot and how many levels each view has.</summary>
public sealed class FashionPieceIdentifierDictionary
{
    private const string LogPrefix = "FASION_DICTIONARY> ";
    private readonly FashionData? _currentFashionData;

    public FashionPieceIdentifierDictionary(string text)
    {
        try
        {
            _currentFashionData = JsonConvert.DeserializeObject<FashionData>(text);
        }
        catch (JsonException)
        {
            Log.Error($"Error parsing json for {nameof(FashionData)}: {text}");
            return;
        }
        if (_currentFashionData is null)
            return;
        Log.Info(LogPrefix + "Version " + _currentFashionData.Version);
        if (_currentFashionData.Version >= 1)
        {
            Log.Info(_currentFashionData.availableItemsEX is { } items
                ? LogPrefix + "Total Fashion pieces known: " + items.Count
                : LogPrefix + "Total Fashion pieces known: 0!");
        }
    }

    public Dictionary<string, List<string>>? GetAvailableItems() => _currentFashionData?.availableItems;

    /// <summary>The level count of a worn view ("Top_CottonTee_S"); null when the catalogue does not list it.</summary>
    public int? TotalLevels(string viewStem) =>
        _currentFashionData?.availableItemsEX?.TryGetValue(viewStem, out var info) == true ? info.TotalLevels : null;

    /// <summary>
    /// Evaluated lazily, so each enumeration walks the catalogue again; keys that name no slot are
    /// skipped.
    /// </summary>
    public IEnumerable<FashionPieceIdentifier> AllPieces
    {
        get
        {
            foreach (var (key, names) in GetAvailableItems() ?? [])
            {
                if (!TryParseSlot(key, out var slot))
                    continue;
                foreach (var name in names)
                    yield return new FashionPieceIdentifier(slot, name);
            }
        }
    }

    /// <summary>
    /// Draws with replacement, so a piece can repeat. As an iterator it does nothing, not even log
    /// the error, until enumerated, and enumerating again draws anew.
    /// </summary>
    public IEnumerable<FashionPieceIdentifier> RandomPiecesFromSlot(FashionPieceSlot slot, int count)
    {
        if (GetAvailableItems() is not { } items || !items.TryGetValue(slot.GetName(), out var names))
        {
            Log.Error("[FashionManager] tried to get random piece, but there were none");
            yield break;
        }
        for (var i = 0; i < count && names.Count > 0; i++)
        {
            var name = names[Runtime.Current.Random.Next(names.Count)];
            // A rejected name still uses up its draw: with count 3 and "Test" drawn once, two
            // pieces come out.
            if (!name.Contains("OOD", StringComparison.Ordinal) && name != "Test")
                yield return new FashionPieceIdentifier(slot, name);
        }
    }

    /// <summary>
    /// Accepts a slot's number or its name; a number outside the enumerated slots falls through to
    /// the case-sensitive name parse.
    /// </summary>
    private static bool TryParseSlot(string key, out FashionPieceSlot slot)
    {
        if (int.TryParse(key, out var number) && FashionPieceSlotExtensions.Enumerate().Contains((FashionPieceSlot)number))
        {
            slot = (FashionPieceSlot)number;
            return true;
        }
        return FashionPieceSlotExtensions.TryParse(key, ignoreCase: false, out slot);
    }
}
