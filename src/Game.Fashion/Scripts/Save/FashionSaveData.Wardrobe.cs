using Engine.Logging;
using Fashion.Services;

namespace Fashion;

/// <summary>Owned pieces, levels, worn marks and crowns.</summary>
public sealed partial class FashionSaveData
{

    private readonly HashSet<FashionPieceIdentifier> _newlyMaxed = [];

    /// <summary>Identifiers of the entries of level 1 or more, of one slot or of all, record by record.</summary>
    public IEnumerable<FashionPieceIdentifier> GetOwnedPieces(FashionPieceSlot? slot = null)
    {
        IEnumerable<FashionPieceSaveDataDict> records = slot is { } only
            ? Pieces.TryGetValue(only, out var record) ? [record] : []
            : Pieces.Values;
        return records.SelectMany(r => r.Pieces).Where(entry => entry.Value.Level >= 1).Select(entry => entry.Key);
    }

    /// <summary>The number of entries, level 0 included, of one slot or of all.</summary>
    public int GetNumberOwnedPieces(FashionPieceSlot? slot = null) => slot is { } only
        ? Pieces.TryGetValue(only, out var record) ? record.Pieces.Count : 0
        : Pieces.Values.Sum(record => record.Pieces.Count);

    public bool OwnsPiece(FashionPieceData pieceData) =>
        pieceData.Level > 0 && GetStoredLevel(pieceData.Identifier) >= pieceData.Level;

    /// <summary>The owned level, capped at the piece's maximum level; 0 when not owned.</summary>
    public int GetFashionPieceLevel(FashionPieceIdentifier pieceIdentifier)
    {
        var entry = GetEntry(pieceIdentifier);
        return entry is null ? 0 : Math.Min(entry.Level, GetLevelMax(pieceIdentifier));
    }

    public bool CanUpgradeFashionPieceLevel(FashionPieceIdentifier pieceIdentifier) =>
        !Pieces.TryGetValue(pieceIdentifier.Slot, out var record) || record.CanUpgradeFashionPieceLevel(pieceIdentifier, GetLevelMax(pieceIdentifier));

    /// <summary>The level the next grant gives: one above the owned level, at most the maximum; 1 when not owned.</summary>
    public int GetUpgradedOrMaxFashionPieceLevel(FashionPieceIdentifier pieceIdentifier)
    {
        var entry = GetEntry(pieceIdentifier);
        return entry is null ? 1 : Math.Min(entry.Level + 1, GetLevelMax(pieceIdentifier));
    }

    /// <summary>Grants one level; every call, also at the maximum level, adds the piece's crown reward as experience.</summary>
    public bool UpgradeFashionPieceLevel(FashionPieceIdentifier pieceIdentifier)
    {
        var record = GetOrCreateRecord(pieceIdentifier.Slot);
        if (!record.Pieces.TryGetValue(pieceIdentifier, out var entry))
            record.Pieces[pieceIdentifier] = entry = new FashionPieceSaveData();
        var levelMax = GetLevelMax(pieceIdentifier);
        var rose = record.CanUpgradeFashionPieceLevel(pieceIdentifier, levelMax);
        if (rose)
        {
            entry.Level++;
            entry.HasWorn = 0;
        }
        var definition = FashionManager.Instance?.GetFashionPieceDefinition(pieceIdentifier);
        if (rose && !record.CanUpgradeFashionPieceLevel(pieceIdentifier, levelMax))
            _newlyMaxed.Add(pieceIdentifier);
        ProgressionHandler.Existing?.AddExperience(definition?.CrownReward ?? 1);
        MarkChanged();
        return rose;
    }

    public void SetFashionPieceNewlyMaxed(FashionPieceIdentifier pieceIdentifier, bool status)
    {
        if (status)
            _newlyMaxed.Add(pieceIdentifier);
        else
            _newlyMaxed.Remove(pieceIdentifier);
    }

    public bool IsPieceNewlyMaxed(FashionPieceIdentifier pieceIdentifier) => _newlyMaxed.Contains(pieceIdentifier);

    /// <summary>Marks the outfit's pieces as entered in a contest kind, pushes the changed slot records and returns the unworn bonus earned.</summary>
    public int SetFashionOutfitWorn(FashionOutfitData outfit, ZelpAndZadoContestType.ContestType contestType)
    {
        var recordNames = new List<string>();
        var bonus = 0;
        foreach (var piece in outfit.PieceSet.GetPieces(copy: true))
        {
            var identifier = piece.Identifier;
            if (!Pieces.TryGetValue(identifier.Slot, out var record) || GetFashionPieceWorn(identifier, contestType))
                continue;
            if (!record.Pieces.TryGetValue(identifier, out var entry))
            {
                var message = $"[ZelpOrZado] Marking piece {identifier.StringID} as worn in {(int)contestType} but it isn't owned by the player.";
                FashionServices.CrashReporter?.ReportWarning(message);
                Log.Error(message);
                record.Pieces[identifier] = entry = new FashionPieceSaveData();
            }
            entry.HasWorn |= (int)contestType;
            recordNames.Add(PiecesRecordKey(identifier.Slot));
            bonus += FashionManager.Instance?.GetFashionPieceDefinition(identifier)?.UnwornBonus ?? 1;
        }
        MarkChanged();
        SaveToRemote(recordNames);
        return bonus;
    }

    public bool GetFashionPieceWorn(FashionPieceIdentifier identifier, ZelpAndZadoContestType.ContestType contestType)
    {
        if (!Pieces.TryGetValue(identifier.Slot, out var record))
            return false;
        var mask = record.Pieces.TryGetValue(identifier, out var entry) ? entry.HasWorn : 0;
        return (mask & (int)contestType) == (int)contestType;
    }

    /// <summary>The crowns balance kept by the progression store.</summary>
    public static int GetCrownScore() => (ProgressionHandler.Existing is { } store ? FashionCrownReward.Crowns.Read(store) : 0);

    /// <summary>The piece's maximum level from its definition; 1 without a manager or a definition.</summary>
    private static int GetLevelMax(FashionPieceIdentifier identifier) =>
        FashionManager.Instance?.GetFashionPieceDefinition(identifier)?.GetLevelMax() ?? 1;

    private static string PiecesRecordKey(FashionPieceSlot slot) => string.Format(PIECES_KEY_NAME, slot.GetName());

    private FashionPieceSaveData? GetEntry(FashionPieceIdentifier identifier) =>
        Pieces.TryGetValue(identifier.Slot, out var record) && record.Pieces.TryGetValue(identifier, out var entry) ? entry : null;

    private int GetStoredLevel(FashionPieceIdentifier identifier) => GetEntry(identifier)?.Level ?? 0;

    private FashionPieceSaveDataDict GetOrCreateRecord(FashionPieceSlot slot)
    {
        if (!Pieces.TryGetValue(slot, out var record))
            Pieces[slot] = record = new FashionPieceSaveDataDict();
        return record;
    }
}
