namespace Fashion;

/// <summary>Favourite marks of pieces, owned or not (a piece not owned keeps a level-0 entry for its mark).</summary>
public sealed partial class FashionSaveData
{
    public bool IsFashionPieceFavorite(FashionPieceIdentifier identifier) => GetEntry(identifier)?.Favorite == true;

    /// <summary>True when the outfit has pieces and every one of them is marked.</summary>
    public bool IsFashionOutfitFavorite(FashionOutfitData outfit) =>
        outfit.PieceSet.GetNumPieces() > 0 && outfit.PieceSet.Pieces.All(piece => IsFashionPieceFavorite(piece.Identifier));

    /// <summary>Marks or unmarks every piece of the outfit, saves the change and pushes the changed slot records; answers how many
    /// pieces changed.</summary>
    public int SetFashionOutfitFavorite(FashionOutfitData outfit, bool favorite)
    {
        var changedRecords = new List<string>();
        var changed = 0;
        foreach (var piece in outfit.PieceSet.GetPieces(copy: true))
        {
            var identifier = piece.Identifier;
            var entry = GetEntry(identifier);
            if ((entry?.Favorite ?? false) == favorite)
                continue;
            if (entry is null)
                GetOrCreateRecord(identifier.Slot).Pieces[identifier] = entry = new FashionPieceSaveData();
            entry.Favorite = favorite;
            changed++;
            var key = PiecesRecordKey(identifier.Slot);
            if (!changedRecords.Contains(key))
                changedRecords.Add(key);
        }
        if (changed == 0)
            return 0;
        MarkChanged();
        SaveIfDirty();
        SaveToRemote(changedRecords);
        return changed;
    }

    /// <summary>The identifiers of the marked pieces, record by record.</summary>
    public IEnumerable<FashionPieceIdentifier> GetFavoritePieces() =>
        Pieces.Values.SelectMany(record => record.Pieces).Where(entry => entry.Value.Favorite).Select(entry => entry.Key);
}
