using Engine.Logging;

namespace Fashion;

/// <summary>The piece dictionary: for each slot, the definitions by identifier, slots in their fixed order.</summary>
public sealed class FashionPieceDefinitions
{
    private const string LogPrefix = "FASION_DICTIONARY> ";

    public FashionPieceDefinitions()
    {
        foreach (var slot in FashionPieceSlotExtensions.Enumerate())
            Definitions[slot] = [];
    }

    public Dictionary<FashionPieceSlot, Dictionary<FashionPieceIdentifier, FashionPieceDefinition>> Definitions { get; } = [];

    public int Count => Definitions.Values.Sum(slot => slot.Count);

    /// <summary>Reads one CSV table; missing crown rewards and unworn bonuses come from the configuration as each row is read.
    /// A row that cannot be read, or that names no valid piece, is logged with its line and skipped; a later row replaces an earlier one.
    /// A table whose quoting is broken throws <see cref="FormatException"/>.</summary>
    public static FashionPieceDefinitions LoadFromCSV(string text, FashionConfigData? config)
    {
        var result = new FashionPieceDefinitions();
        CSVReader.ReadValues<FashionPieceDefinition>(text, (line, definition) =>
            {
                var problem = Validate(definition);
                if (problem is not null)
                {
                    Log.Warning($"{LogPrefix}Line {line} skipped: {problem}");
                    return;
                }
                definition.OnDeserialized(config);
                result.Definitions[definition.Identifier.Slot][definition.Identifier] = definition;
            },
            lineFailed: (line, exception) => Log.Warning($"{LogPrefix}Line {line} skipped: {exception.Message}"));
        return result;
    }

    /// <summary>Adds every entry of the other dictionary, slot by slot; its entries replace entries of the same identifier.</summary>
    public void Merge(FashionPieceDefinitions other)
    {
        foreach (var (slot, entries) in other.Definitions)
        {
            if (!Definitions.TryGetValue(slot, out var mine))
                Definitions[slot] = mine = [];
            foreach (var (identifier, definition) in entries)
                mine[identifier] = definition;
        }
    }

    private static string? Validate(FashionPieceDefinition definition)
    {
        var identifier = definition.Identifier;
        if (identifier.Slot.GetName().Length == 0)
            return $"'{identifier.StringID}' names no clothing slot";
        if (!FashionPieceNames.IsSafeForAddress(identifier.Name))
            return $"piece name '{identifier.Name}' cannot form an asset address";
        if (!Enum.IsDefined(definition.Rarity))
            return $"rarity {(int)definition.Rarity} of {identifier.StringID} is not a rarity";
        return null;
    }
}
